/*
 * Changes an AbilitySetup while the bar's first buttons are still loading and checks what remains
 * once loading settles. The constructor binds the assets, the setup and the button factory, and
 * only then may NewBar inject a bar that depends on them. Each case fills the setup, runs one
 * frame to get loading under way, applies a named change and runs 30 more. The result is compared
 * with the setup, the bar's dictionary, its child objects and the buttons alive in the loaded
 * scenes.
 */
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;
using Game.Meta.Abilities;

namespace Game.Tests.Abilities;

/// <summary>The bar's buttons load over frames; the setup may change meanwhile, and the bar still ends with one button per entry.</summary>
[Collection(SerialCollection.Name)]
public sealed class AbilityBarLoadingTests : IDisposable
{
    /// <summary>
    /// These must be constants, because the InlineData attributes below use them.
    /// </summary>
    private const string Rain = AbilityConstants.DeathRain;
    private const string Rate = AbilityConstants.RateOfFire;
    private const string Crit = AbilityConstants.DecisiveStrike;
    private const string Bounce = AbilityConstants.Rickochet;

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so bench and setup start fresh
    /// every time.
    /// </summary>
    private readonly AbilityBench _bench = new();
    private readonly AbilitySetup _setup = new();

    public AbilityBarLoadingTests()
    {
        AbilityButtonTemplates.Register(_bench.World.Assets);
        _bench.Container.Bind<AssetCatalog>().FromInstance(_bench.World.Assets);
        _bench.Container.Bind<IAbilitySetupReadOnly>().FromInstance(_setup);
        _bench.Container.Bind<AbilityButtonFactory>().AsSingle();
    }

    public void Dispose() => _bench.Dispose();

    /// <summary>What changes while the first buttons are still loading, by name.</summary>
    private static readonly Dictionary<string, Action<AbilitySetup>> Changes = new()
    {
        ["a loading entry removed"] = s => s.Remove(Rate),
        ["a loading entry added again"] = s => s.Add(new AbilityEntity(Rate)),
        ["the first entry removed and another added"] = s =>
        {
            s.Remove(Rain);
            s.Add(new AbilityEntity(Bounce));
        },
        ["an entry replaced and the new one added again"] = s =>
        {
            // The replacement takes over the old entry's place, and adding the same key again must
            // not make a second entry: the result is Rain, Rate, Bounce.
            s.Replace(Crit, new AbilityEntity(Bounce));
            s.Add(new AbilityEntity(Bounce));
        },
        ["every entry removed"] = s =>
        {
            s.Remove(Rain);
            s.Remove(Rate);
            s.Remove(Crit);
        },
    };

    /// <summary>
    /// An attribute cannot hold a delegate, so each case names its change and looks it up in the
    /// dictionary. The expected keys are in setup order: adding Rate again moves it behind Crit.
    /// </summary>
    [Theory]
    [InlineData("a loading entry removed", new[] { Rain, Crit })]
    [InlineData("a loading entry added again", new[] { Rain, Crit, Rate })]
    [InlineData("the first entry removed and another added", new[] { Rate, Crit, Bounce })]
    [InlineData("an entry replaced and the new one added again", new[] { Rain, Rate, Bounce })]
    [InlineData("every entry removed", new string[0])]
    public void A_setup_change_while_the_buttons_load_leaves_one_button_per_entry_and_no_orphan(string change, string[] expected)
    {
        foreach (var key in new[] { Rain, Rate, Crit }) _setup.Add(new AbilityEntity(key));
        var bar = NewBar();
        _bench.Frames(1);
        // Guards the premise: if all three buttons were ready after one frame, the change would no
        // longer fall in the middle of loading.
        Assert.True(bar.AbilityButtons.Count < 3, "the buttons were all made before the change");

        Changes[change](_setup);
        _bench.Frames(30);

        Assert.Equal(expected, _setup.Abilities.Select(e => e.Name));
        // Sorted on both sides, because buttons may finish loading in another order than the
        // setup's.
        Assert.Equal(expected.Order(), bar.AbilityButtons.Keys.Order());
        var children = Enumerable.Range(0, bar.Transform.ChildCount).Select(i => bar.Transform.GetChild(i).SceneObject).ToList();
        // Compares the objects themselves, so a child the dictionary does not know, or a button
        // that is not a child, fails here.
        Assert.Equal(bar.AbilityButtons.Values.Select(b => b.SceneObject).OrderBy(o => o.Name), children.OrderBy(o => o.Name));
        // Every button made for a key the bar did not keep was destroyed, its controller with it.
        var alive = _bench.World.GameHost.Scenes.LoadedScenes.SelectMany(s => s.AllObjects())
            .Select(o => o.Get<BaseAbilityButton>()).Where(b => b is not null && !b.SceneObject.IsDestroyed).ToList();
        // Searches all loaded scenes, so a leftover button that was never attached to the bar is
        // counted too.
        Assert.Equal(bar.AbilityButtons.Count, alive.Count);
    }

    /// <summary>
    /// The component is added before injection, because injecting the object can only fill
    /// components it already has.
    /// </summary>
    private AbilitiesContainer NewBar()
    {
        var bar = new SceneObject("Bar", new RectTransform()).AddComponent<AbilitiesContainer>();
        _bench.Container.InjectGameObject(bar.SceneObject);
        return bar;
    }
}
