/*
 * Checks how the pass service keeps its published set, PassedTutorials, and the stored record
 * under TutorialProgress.Key, including when one may run ahead of the other. A test builds a
 * service with Service, often over a seeded record, subscribes to the set, marks or clears, then
 * compares the set with what OnDisk reads back. Both helpers open new stores over one folder, so
 * that folder is the only state the service and the assertions share. xUnit makes a new instance
 * per test case, which gives each case its own folder.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Tutorials.Framework;
using R3;

namespace Game.Tests.Tutorials;

public sealed class TutorialPassServiceTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Directory.Delete throws on a missing folder, so the check lets a test end cleanly when none
    /// was created.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>The record as a fresh start reads it from the disk.</summary>
    private string? OnDisk()
    {
        // A new store is opened on each call, so the answer comes from saved data and not from
        // values a service's own store holds in memory.
        var store = new KeyValueStore(_dir);
        // Null means the key is absent, which tests tell apart from a stored "[]".
        return store.HasKey(TutorialProgress.Key) ? store.GetString(TutorialProgress.Key) : null;
    }

    /// <summary>
    /// The seed is raw record text, so malformed records can be planted too; null writes nothing. A
    /// second call in the same test acts as another start over the same folder.
    /// </summary>
    private TutorialPassService Service(string? stored = null)
    {
        var store = new KeyValueStore(_dir);
        if (stored is not null)
        {
            store.SetString(TutorialProgress.Key, stored);
            store.Save();
        }
        // The service gets a store opened after the save, so it has to load the seed from disk.
        return new TutorialPassService(new TutorialProgress(new KeyValueStore(_dir)));
    }

    [Fact]
    public void With_nothing_stored_no_tutorial_is_passed_and_nothing_is_published()
    {
        var service = Service();

        Assert.Empty(service.PassedTutorials);
        Assert.All(TutorialConstants.All, id => Assert.False(service.IsTutorialPassed(id)));
        Assert.Null(OnDisk());
    }

    [Fact]
    public void A_mark_publishes_before_it_saves_and_a_second_mark_of_the_same_id_does_nothing()
    {
        var service = Service();
        var seenOnDisk = new List<string?>();
        // Reading the disk inside the notification captures the moment of publishing: a null entry
        // proves the record was not yet saved.
        service.PassedTutorials.ObserveAdd().Subscribe(_ => seenOnDisk.Add(OnDisk()));
        var added = 0;
        service.PassedTutorials.ObserveAdd().Subscribe(_ => added++);

        service.MarkTutorialPassed(TutorialConstants.FirstInGameTutorial);
        service.MarkTutorialPassed(TutorialConstants.FirstInGameTutorial);

        // A start handler that moves on inside the mark sees the record not yet written.
        Assert.Equal([null], seenOnDisk);
        Assert.Equal(1, added);
        Assert.Equal("""["FirstInGameTutorial"]""", OnDisk());
        Assert.True(service.IsTutorialPassed(TutorialConstants.FirstInGameTutorial));
        // Ids are matched by exact case, so the lower-case spelling does not count as passed.
        Assert.False(service.IsTutorialPassed("firstingametutorial"));
    }

    [Fact]
    public void A_delayed_mark_is_stored_at_once_and_published_only_when_its_handle_is_disposed_once()
    {
        var service = Service();
        var published = new List<string>();
        service.PassedTutorials.ObserveAdd().Subscribe(e => published.Add(e.Value));

        // The delayed mark splits the work in two: the id is stored during this call, and
        // publishing waits for the handle's disposal.
        var handle = service.MarkTutorialPassedDelayed(TutorialConstants.HeroApplyTutorial);

        Assert.True(service.IsTutorialPassed(TutorialConstants.HeroApplyTutorial));
        Assert.Equal("""["HeroApplyTutorial"]""", OnDisk());
        Assert.Empty(published);
        // Already stored: a normal mark meanwhile neither saves nor publishes.
        service.MarkTutorialPassed(TutorialConstants.HeroApplyTutorial);
        Assert.Empty(published);

        handle.Dispose();
        // The second disposal must be harmless; if it published again, the list below would hold
        // the id twice.
        handle.Dispose();

        Assert.Equal([TutorialConstants.HeroApplyTutorial], published);
        Assert.Equal([TutorialConstants.HeroApplyTutorial], service.PassedTutorials);
    }

    [Fact]
    public void A_delayed_mark_of_a_stored_id_returns_a_handle_that_publishes_nothing()
    {
        var service = Service("""["HeroApplyTutorial"]""");
        var published = 0;
        service.PassedTutorials.ObserveAdd().Subscribe(_ => published++);

        service.MarkTutorialPassedDelayed(TutorialConstants.HeroApplyTutorial).Dispose();

        Assert.Equal(0, published);
    }

    [Fact]
    public void A_pending_delayed_pass_is_published_with_the_rest_at_the_next_start()
    {
        // The handle is dropped undisposed, so this service never publishes the id; the second
        // service finds it in the record and publishes it on loading.
        Service().MarkTutorialPassedDelayed(TutorialConstants.HeroApplyTutorial);

        Assert.Equal([TutorialConstants.HeroApplyTutorial], Service().PassedTutorials);
    }

    [Fact]
    public void Stored_ids_are_read_in_order_and_written_back_with_unknown_ids_in_their_place()
    {
        // "OldTutorial" stands for an id the game no longer knows. It must survive loading and the
        // next save in its position, with the new id appended after it.
        var service = Service("""["FirstInGameTutorial","OldTutorial"]""");

        Assert.Equal(["FirstInGameTutorial", "OldTutorial"], service.PassedTutorials);
        service.MarkTutorialPassed(TutorialConstants.AbilityTutorial);

        Assert.Equal("""["FirstInGameTutorial","OldTutorial","AbilityTutorial"]""", OnDisk());
    }

    [Fact]
    public void Clearing_leaves_an_empty_array_and_resets_the_published_set()
    {
        var service = Service("""["FirstInGameTutorial","AbilityTutorial"]""");
        var resets = 0;
        service.PassedTutorials.ObserveReset().Subscribe(_ => resets++);

        service.ClearTutorialProgress();

        // Clearing keeps the key with an empty array; removing the key would make OnDisk return
        // null.
        Assert.Equal("[]", OnDisk());
        Assert.Equal(1, resets);
        Assert.Empty(service.PassedTutorials);
        Assert.False(service.IsTutorialPassed(TutorialConstants.FirstInGameTutorial));
    }

    /// <summary>
    /// Each row gives the raw record and whether reading it logs a warning. The array holding a 3
    /// shows that one wrong element rejects the whole list, including the valid id before it.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("[]", false)]
    [InlineData("not json", true)]
    [InlineData("""{"FirstInGameTutorial":true}""", true)]
    [InlineData("""["FirstInGameTutorial",3]""", true)]
    [InlineData("\"FirstInGameTutorial\"", true)]
    [InlineData("[\"FirstInGameTutorial\"", true)]
    public void A_record_that_is_no_list_of_ids_reads_as_no_passes_and_stays_until_the_next_mark(string stored, bool warns)
    {
        // Capture starts before the service is built, so a warning logged while the record is
        // being read is not missed.
        using var log = Log.Capture();

        var service = Service(stored);

        Assert.Empty(service.PassedTutorials);
        Assert.Equal(warns, log.Contains(LogLevel.Warning, $"`{TutorialProgress.Key}`"));
        // Reading leaves the unusable text as it was; only the mark below replaces it, with a list
        // holding just the new id.
        Assert.Equal(stored, OnDisk());
        service.MarkTutorialPassed(TutorialConstants.FirstInGameTutorial);
        Assert.Equal("""["FirstInGameTutorial"]""", OnDisk());
    }
}
