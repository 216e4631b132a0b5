/*
 * Checks the static lookup from a key to the scene object registered under it: arrival on waking,
 * departure on destruction, replacement by a later object and lookup by component. The lookup is
 * reached through the type rather than through the game, so each test uses a key of its own and
 * destroys what it registered.
 */
using Engine.Scenes;
using Engine.Ui;
using Game.Tests.Support;
using Game.Tutorials.Helpers;

namespace Game.Tests.Rewards;

public sealed class KeyedObjectRegistryTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private SceneObject Registrant(string key)
    {
        var obj = new SceneObject("Registrant " + key);
        // The key has to be set before the component wakes, because waking is when it registers.
        using (_game.Host.Scenes.SuspendWaking())
            obj.AddComponent<KeyedObjectRegistry>().key = key;
        return obj;
    }

    [Fact]
    public void An_object_registers_when_it_wakes_and_leaves_when_destroyed()
    {
        Assert.Null(KeyedObjectRegistry.Get("registry-test-single"));
        var obj = Registrant("registry-test-single");

        Assert.Same(obj, KeyedObjectRegistry.Get("registry-test-single"));

        SceneObject.Destroy(obj);
        _game.Frames(1);
        Assert.Null(KeyedObjectRegistry.Get("registry-test-single"));
    }

    [Fact]
    public void The_last_to_wake_wins_and_a_replaced_object_leaving_keeps_its_successor()
    {
        var first = Registrant("registry-test-twice");
        var second = Registrant("registry-test-twice");
        Assert.Same(second, KeyedObjectRegistry.Get("registry-test-twice"));

        // The entry now belongs to the second object, so the first one's leaving must not clear
        // it.
        SceneObject.Destroy(first);
        _game.Frames(1);
        Assert.Same(second, KeyedObjectRegistry.Get("registry-test-twice"));

        SceneObject.Destroy(second);
        _game.Frames(1);
        Assert.Null(KeyedObjectRegistry.Get("registry-test-twice"));
    }

    [Fact]
    public void A_typed_lookup_gives_nothing_when_the_object_lacks_the_component()
    {
        var obj = Registrant("registry-test-typed");
        obj.AddComponent<CanvasGroup>();

        Assert.Same(obj.Get<CanvasGroup>(), KeyedObjectRegistry.Get<CanvasGroup>("registry-test-typed"));
        Assert.Null(KeyedObjectRegistry.Get<Slider>("registry-test-typed"));
        SceneObject.Destroy(obj);
        _game.Frames(1);
    }
}
