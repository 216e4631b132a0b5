/*
 * Exercises a host's asset catalog against a temporary content folder and templates registered in
 * code. The constructor writes the data files first and then creates the host on that folder; a
 * test requests assets, steps frames through the host and reads the handles. Requests for existing
 * assets complete on a later frame, while keys with control characters fail at once. xUnit creates
 * a new instance per test, so folder, host and catalog are not carried over.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tests.Support;
using TestSupport;

namespace Engine.Tests.Assets;

[Collection(SerialCollection.Name)]
public sealed class AssetCatalogTests : IDisposable
{
    /// <summary>
    /// The GUID keeps tests apart, and the extra "content" level means that "../outside" points to
    /// a place still under this test's own folder.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"), "content");
    private readonly TestHost _host;

    public AssetCatalogTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "sounds"));
        File.WriteAllText(Path.Combine(_content, "sounds", "SoundConfig.json"), """{ "Volume": 0.5, "Names": ["click", "hit"] }""");
        // "Nmes" matches no property of SoundConfig; the broken-file test needs that mismatch to
        // get an error naming the field.
        File.WriteAllText(Path.Combine(_content, "Broken.json"), """{ "Volume": 0.5, "Nmes": [] }""");
        _host = new TestHost(contentDirectory: _content);
    }

    private AssetCatalog Assets => _host.Host.Assets;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_data_file_loads_by_key_on_a_later_frame_and_is_shared_until_released()
    {
        var first = Assets.LoadAsync<SoundConfig>("sounds/SoundConfig");
        var second = Assets.LoadAsync<SoundConfig>("sounds/SoundConfig");
        Assert.False(first.IsDone);

        _host.Frames(1);
        Assert.Equal(AssetStatus.Succeeded, first.Status);
        Assert.Equal(0.5f, first.Result!.Volume);
        Assert.Same(first.Result, second.Result);

        // Each handle holds its own claim on the shared asset. The first release leaves one claim,
        // so the key stays loaded; the second gives up the last one and the asset goes.
        first.Release();
        Assert.True(Assets.IsLoaded("sounds/SoundConfig"));
        second.Release();
        Assert.False(Assets.IsLoaded("sounds/SoundConfig"));
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("../outside")]
    [InlineData("")]
    public void A_missing_key_is_a_logged_error_and_no_asset(string key)
    {
        using var log = Log.Capture();
        var handle = Assets.InstantiateAsync(key);
        _host.Frames(1);
        Assert.Equal(AssetStatus.Failed, handle.Status);
        // A failed load still completes its task normally, so code that awaits it gets no
        // exception and has to look at Status or a null Result.
        Assert.True(handle.Task.IsCompletedSuccessfully);
        Assert.Null(handle.Result);
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("sounds/SoundConfig\0")]
    [InlineData("sounds/Sound\nConfig")]
    [InlineData("\u001b[31msounds/SoundConfig")]
    public void A_key_with_a_control_character_is_refused_and_its_loads_fail_at_once(string key)
    {
        using var log = Log.Capture();

        var load = Assets.LoadAsync<SoundConfig>(key);
        var instance = Assets.InstantiateAsync(key);

        // No frame has been stepped here, so the failure must already be set when the call
        // returns.
        Assert.Equal(AssetStatus.Failed, load.Status);
        Assert.True(load.Task.IsCompletedSuccessfully);
        Assert.Null(load.Result);
        Assert.Equal(AssetStatus.Failed, instance.Status);
        Assert.False(Assets.Exists(key));
        var error = Assert.Throws<AssetLoadException>(() => Assets.LoadData<SoundConfig>(key));
        // One error comes from LoadAsync and one from InstantiateAsync. Exists only answers false,
        // and LoadData throws instead of logging, so neither adds to the count.
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
        // The thrown message is checked along with the logged ones: none may repeat the key's
        // control characters as they are.
        Assert.All(log.Messages(LogLevel.Error).Append(error.Message), m => Assert.False(m.Any(char.IsControl), m));
    }

    [Fact]
    public void A_broken_file_names_the_file_and_the_field()
    {
        var error = Assert.Throws<AssetLoadException>(() => Assets.LoadData<SoundConfig>("Broken"));
        Assert.Contains("Broken.json", error.Message);
        Assert.Contains("Nmes", error.Message);
    }

    [Fact]
    public void A_template_instantiates_by_guid_and_releasing_the_instance_destroys_it()
    {
        Assets.RegisterTemplate(new Template("coin", _ => new SceneObject("coin")), guid: "6f1c");
        var parent = new SceneObject("drops").Transform;

        // The reference carries the guid alone, yet the asset is known as "coin" afterwards, so
        // the guid has to be mapped to the template's key.
        var handle = Assets.InstantiateAsync(new AssetReference("6f1c"), parent);
        _host.Frames(1);
        var coin = handle.Result!;
        Assert.Same(parent, coin.Transform.Parent);

        handle.Release();
        _host.Frames(1);
        Assert.True(coin.IsDestroyed);
        Assert.False(Assets.IsLoaded("coin"));
    }

    [Fact]
    public void A_template_instantiated_at_a_placement_is_woken_already_standing_there_in_world_space()
    {
        Vector3? wokenAt = null;
        Assets.RegisterTemplate(new Template("hero", _ =>
        {
            var hero = new SceneObject("hero");
            // The requested placement must replace this position before Awake runs, or the probe
            // would report (1, 2, 3).
            hero.Transform.Position = new Vector3(1f, 2f, 3f);
            // Woken is assigned after AddComponent returns, so the probe reports only if waking
            // waits until the builder has finished.
            hero.AddComponent<PlacementProbe>().Woken = p => wokenAt = p;
            return hero;
        }));
        var parent = new SceneObject("squad").Transform;
        // The offset tells world space from local: a placement taken as local would put the hero
        // at x = -999 + 10 = -989.
        parent.Position = new Vector3(10f, 0f, 0f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        var handle = Assets.InstantiateAsync("hero", new Vector3(-999f, -999f, -999f), turn, parent);
        _host.Frames(1);

        var hero = handle.Result!;
        Assert.Same(parent, hero.Transform.Parent);
        var hidden = new Vector3(-999f, -999f, -999f);
        Assert.True(Vector3.Distance(hidden, wokenAt!.Value) < 1e-3f);
        Assert.True(Vector3.Distance(hidden, hero.Transform.Position) < 1e-3f);
        // The dot product of two unit quaternions is 1 for equal rotations, so this compares them
        // with room for rounding.
        Assert.True(Quaternion.Dot(turn, hero.Transform.Rotation) > 0.99999f);
    }

    [Fact]
    public void A_handle_released_before_its_asset_arrived_completes_with_nothing()
    {
        var built = 0;
        Assets.RegisterTemplate(new Template("chest", _ =>
        {
            built++;
            return new SceneObject("chest");
        }));
        var handle = Assets.InstantiateAsync("chest");
        handle.Release();
        _host.Frames(1);
        Assert.Equal(AssetStatus.Released, handle.Status);
        Assert.True(handle.Task.IsCompletedSuccessfully);
        Assert.Null(handle.Result);
        // The release came before the frame that would have built the object, so the builder must
        // not run at all.
        Assert.Equal(0, built);
    }

    private sealed class PlacementProbe : Component
    {
        public Action<Vector3>? Woken;

        protected override void Awake() => Woken?.Invoke(Transform.Position);
    }

    private sealed class SoundConfig
    {
        public float Volume { get; set; }

        public List<string> Names { get; set; } = [];
    }
}
