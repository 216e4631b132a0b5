/*
 * Boots the game over a prepared save folder and checks that a stored cycling run is restored
 * during start-up. The store must be written and saved before the boot opens the same folder.
 */
using Engine.Storage;
using Game.Tests.Boot;
using GameParts.Core.Progress;
using Korvane.Configs.Waves;

namespace Game.Tests.Progress;

public sealed class BootProgressTests : IDisposable
{
    /// <summary>
    /// A unique folder per test instance keeps saves of parallel or earlier runs apart.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a missing folder would throw, so it is checked first.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void The_boot_context_applies_a_stored_cycling_state_as_it_starts_over_the_shipped_waves()
    {
        var store = new KeyValueStore(_dir);
        store.SetInt(CoreProgress.Key, 7);
        store.SetString(CoreState.StateKey, "1");
        store.Save();

        // Declared after the store is saved, because the boot reads what is on disk.
        using var run = new BootRun(_dir);
        run.Frames(3);

        var container = run.ContextOf().Container;
        Assert.Equal(20, container.Resolve<ILocationConfigsProvider>().WavesCount);
        Assert.Equal(GameState.Cycling, container.Resolve<ICoreStateProvider>().State.CurrentValue);
        // Nobody asked for the progress yet: the run state made it apply the stored state on its own.
        Assert.Equal(6, container.Resolve<ICoreProgress>().LastLocationIndex.CurrentValue);
    }
}
