using Engine.Randomness;
using Engine.Storage;
using Game.App.States;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Boot;

public sealed class StartUpTests
{
    [Fact]
    public void A_fresh_start_boots_through_the_three_states_with_ten_fast_frames_and_announces_itself_once()
    {
        using var run = new BootRun();
        run.Frames(900);

        Assert.IsType<ActiveApplicationState>(run.StateHost.StateMachine.ActualState.CurrentValue);
        var firstMetaFrame = run.Trace.First(t => t.MetaLoaded).Frame;
        var fast = run.Trace.Where(t => t.TimeScale == 5f).Select(t => t.Frame).ToList();
        Assert.Equal(10, fast.Count);
        Assert.Equal(Enumerable.Range((int)fast[0], 10).Select(f => (long)f), fast);
        Assert.True(fast[0] >= firstMetaFrame);
        Assert.Equal(1f, run.Trace.Last().TimeScale);

        var (loadedFrame, splashActive) = Assert.Single(run.ApplicationLoaded);
        Assert.False(splashActive);
        Assert.True(loadedFrame > fast[^1] + 0.4f * 60f - 2f, $"announced at frame {loadedFrame}, before the splash had faded");
    }

    [Fact]
    public void A_fresh_device_holds_only_the_start_up_keys_with_their_encodings()
    {
        // The fight's critical hits and the level's base seed fixed, so the first win always comes after the last frame.
        using var random = EngineRandom.Seed(5);
        var dir = NewDirectory();
        using (var run = new BootRun(dir))
            run.Frames(900);

        var stored = JObject.Parse(File.ReadAllText(Path.Combine(dir, KeyValueStore.FileName)));
        Assert.Equal(
            [
                "CoreState", "FirstLaunchHandler_IsFirstLaunch", "GlobalCounters", "IngameTimePassedHandler_TotalSecondsPassed", "QuestService",
                "SessionNumber", "_Initial_Seed_", "_Passed_Tutorials_", "_Privacy_Accepted_", "character_upgrade_progress", "common_death_rain_card_Model",
                "common_decisive_strike_card_Model", "common_rickochet_card_Model", "common_speed_up_card_Model", "currency", "music_enabled", "sounds_enabled",
            ],
            stored.Properties().Select(p => p.Name).Order(StringComparer.Ordinal));
        var store = new KeyValueStore(dir);
        Assert.Equal(0, store.GetInt("FirstLaunchHandler_IsFirstLaunch", -1));
        // The fixture's passes, so this start meets no tutorial; the start itself leaves them as they were.
        Assert.Equal("[\"FirstInGameTutorial\",\"AbilityTutorial\",\"QuestTutorial\",\"HeroApplyTutorial\"]", store.GetString("_Passed_Tutorials_"));
        Assert.Equal(1, store.GetInt("SessionNumber"));
        Assert.InRange(store.GetInt("IngameTimePassedHandler_TotalSecondsPassed"), 14, 16);
        Assert.NotEqual(-1, store.GetInt("_Initial_Seed_", -1));
        Assert.Equal(1, store.GetInt("sounds_enabled"));
        Assert.Equal(1, store.GetInt("music_enabled"));
        // Every ability starts at its first level.
        foreach (var ability in Game.Meta.Abilities.AbilityConstants.GetAllAbilities()) Assert.Equal(1, store.GetInt(ability + "_Model"));
        Assert.Equal("0", store.GetString("CoreState"));
        // The first arena is not won before sixteen seconds, so the wave index is not stored yet; its first kills' coins are.
        Assert.True((float)JObject.Parse(store.GetString("currency"))["_data"]!["Gold"]! > 0f);
        Assert.Equal("{\"Levels\":{}}", store.GetString("character_upgrade_progress"));
        // The lifetime counters count from the first fight: its kills are on disk.
        var kills = (JObject)JObject.Parse(store.GetString("GlobalCounters"))["EnemiesKilledType"]!;
        Assert.Equal(["None", "Common", "Fast", "Tank", "Boss"], kills.Properties().Select(p => p.Name));
        Assert.True(kills.Properties().Sum(p => (int)p.Value) > 0);
    }

    [Fact]
    public void The_launch_and_session_reports_reach_analytics_in_order_with_their_networks()
    {
        // The fight's critical hits and the level's base seed fixed, so the first win always comes after the last frame.
        using var random = EngineRandom.Seed(5);
        var dir = NewDirectory();
        using (var run = new BootRun(dir))
            run.Frames(900);

        // Past the privacy flow the loading state reports the launch a second time and each change of gold as "coins".
        var product = Lines(dir).Where(l => (int)l["network"]! == 8 && !Wallet.Contains((string)l["name"]!)).Select(Describe).ToList();
        Assert.Equal(["event launch_first_time", "event application_launch", "property session_number", "event application_launch", "event enter_dungeon"], product);
        Assert.Contains(Lines(dir), l => (int)l["network"]! == 8 && (string)l["name"]! == "coins");
        Assert.All(Lines(dir).Where(l => RunReports.Contains((string)l["name"]!)), l => Assert.NotEqual(0, (int)l["network"]! & 188));
        var opened = Lines(dir).Where(l => (string)l["name"]! == "af_app_opened").ToList();
        Assert.Equal(2, opened.Count);
        Assert.All(opened, l => Assert.Equal(32, (int)l["network"]!));
        Assert.DoesNotContain(Lines(dir), l => (int)l["network"]! == 64);
    }

    [Fact]
    public void After_sixty_counted_seconds_the_first_play_time_reports_follow()
    {
        var dir = NewDirectory();
        using (var run = new BootRun(dir))
            run.Frames(3700);

        // The run's own reports come in between, where its fights happen to end; the exact run is pinned above.
        var product = Lines(dir).Where(l => (int)l["network"]! == 8 && !RunReports.Contains((string)l["name"]!) && !Wallet.Contains((string)l["name"]!))
            .Select(Describe).ToList();
        Assert.Equal(
            ["event launch_first_time", "event application_launch", "property session_number", "event application_launch",
             "property playtime_game", "event playtime", "property playtime_session", "event playtime_per_session"],
            product);
        var fights = Lines(dir).Where(l => (int)l["network"]! == 8 && RunReports.Contains((string)l["name"]!)).Select(Describe).Take(3);
        Assert.Equal(["event enter_dungeon", "event arena_win", "property current_location"], fights);
    }

    [Fact]
    public void A_second_start_on_the_same_folder_counts_a_new_session_without_a_first_launch()
    {
        var dir = NewDirectory();
        using (var first = new BootRun(dir))
            first.Frames(120);
        var firstLines = Lines(dir).Count;
        using (var second = new BootRun(dir))
            second.Frames(120);

        var secondProduct = Lines(dir).Skip(firstLines).Where(l => (int)l["network"]! == 8).ToList();
        Assert.DoesNotContain(secondProduct, l => (string)l["name"]! == "launch_first_time");
        Assert.Contains(secondProduct, l => (string)l["name"]! == "application_launch");
        var session = secondProduct.Single(l => (string)l["name"]! == "session_number");
        Assert.Equal(2, (int)session["value"]!);
        Assert.Equal(2, new KeyValueStore(dir).GetInt("SessionNumber"));
    }

    /// <summary>What the run itself reports: the dungeon's start, the fights, the choices of direction and the location.</summary>
    private static readonly HashSet<string> RunReports = ["enter_dungeon", "arena_win", "arena_lose", "dungeon_direction", "current_location"];

    /// <summary>The wallet's properties, reported at every change once the privacy flow is through.</summary>
    private static readonly HashSet<string> Wallet = ["coins", "gems"];

    private static string NewDirectory() => Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));

    private static string Describe(JObject line) => $"{line["kind"]} {line["name"]}";

    private static List<JObject> Lines(string dir) =>
        File.ReadAllLines(Path.Combine(dir, "analytics.jsonl")).Select(JObject.Parse).ToList();
}
