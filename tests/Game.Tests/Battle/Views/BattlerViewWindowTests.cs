/*
 * Plays one fight between the hero views and the mob views in a real window and checks how their
 * parts move at each stage. The test gives orders to the fighters and then runs frames through
 * ScriptedFight until the animators reach the expected state, so each stage starts from the state
 * the last one ended in and their order matters. Exchange plays one round of blows and is called
 * twice with the sides swapped. ScriptedFight steps each fighter before it runs a host frame, and
 * fails the test if a stage takes too long.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Space;
using Game.App.Audio;
using Game.App.Project;
using Game.Ecs.Battle.Views;
using Game.Tests.Support;

namespace Game.Tests.Battle.Views;

/// <summary>
/// A scripted fight of every battler view in a real window: walking up, the heroes striking and the mobs flinching
/// and flashing,
/// the mobs striking back, everyone falling and standing up again. Each stage is kept as a screenshot in the temp
/// folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class BattlerViewWindowTests
{
    /// <summary>
    /// At 1.5 units a second the walk of 1.2 units takes 0.8 seconds.
    /// </summary>
    private const float WalkSpeed = 1.5f;
    private const float WalkDistance = 1.2f;

    /// <summary>How far into a strike its weapon lands.</summary>
    private const float StrikePhase = 0.4f;

    /// <summary>
    /// Log capture starts before the window opens, so messages from startup are checked at the end
    /// as well.
    /// </summary>
    [WindowFact]
    public void Every_view_walks_strikes_flinches_falls_and_stands_up_again()
    {
        using var log = Log.Capture();
        using var window = new WindowHost("battler views");
        var host = window.Host;
        var scene = BattlerViewStage.Load(host, soundPool: 4);
        var heroes = scene.Heroes.Select((h, i) => new Fighter(h.Result!, i, mob: false)).ToList();
        var mobs = scene.Mobs.Select((h, i) => new Fighter(h.Result!, i, mob: true)).ToList();
        var all = heroes.Concat(mobs).ToList();
        var fight = new ScriptedFight(host, all);

        foreach (var f in all)
        {
            f.Walk(WalkDistance, WalkSpeed);
            // Clears the motion flags after the fighter is set walking, so the check after the
            // shot counts movement from here on.
            f.WatchMotion();
        }
        // Past half the way, 0.6 units, the walk is well under way and not yet over when the shot
        // is taken.
        fight.RunUntil(() => all.TrueForAll(f => f.State == "Walk" && f.Walked > 0.5f * WalkDistance));
        fight.Shoot("views-1-walk");
        Assert.All(all, f => Assert.True(f.MovedSinceWatch, $"{f.Name} does not move its body while walking."));
        fight.RunUntil(() => all.TrueForAll(f => f.Arrived));
        foreach (var f in all) f.Stop();
        fight.RunUntil(() => all.TrueForAll(f => f.State == "Idle"));

        Exchange(fight, heroes, mobs, "views-2-heroes-strike");
        Exchange(fight, mobs, heroes, "views-3-mobs-strike");

        foreach (var f in all) f.Die();
        // A phase of 1 means the death has played through once, so the bodies are judged where
        // they end and not on the way down.
        fight.RunUntil(() => all.TrueForAll(f => f.State == "Dead" && f.Phase >= 1f));
        fight.Shoot("views-4-fallen");
        Assert.All(all, f => Assert.True(f.Fallen, $"{f.Name} did not fall."));

        foreach (var f in all) f.Revive();
        // At 0.65 the rise is partly done, so the shot shows bodies between lying and standing.
        fight.RunUntil(() => all.TrueForAll(f => f.State == "Revive" && f.Phase >= 0.65f));
        fight.Shoot("views-5-rising");
        fight.RunUntil(() => all.TrueForAll(f => f.State == "Idle"));
        foreach (var f in all) f.Hold();
        fight.Frames(2);
        fight.Shoot("views-6-standing");
        // At rest allows a small sway: a part may be up to 0.04 units and 6 degrees away from its
        // rest pose.
        Assert.All(all, f => Assert.True(f.AtRest, $"{f.Name} did not come back to rest."));

        Assert.Equal(6, fight.Shots.Count);
        Assert.All(fight.Shots, shot => Assert.True(File.Exists(shot), shot));
        // Warnings and errors fail the test unless their message mentions audio, in upper or lower
        // case.
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("audio", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The strikers swing, started one after another so that every weapon lands at once; each target flinches as the
    /// weapon opposite lands, and the shot shows the blow.
    /// </summary>
    private static void Exchange(ScriptedFight fight, List<Fighter> strikers, List<Fighter> targets, string shot)
    {
        // The longest lead sets the moment of the blow, and each striker waits for the difference
        // to its own. With leads of 0.5 and 0.3 seconds the first starts at clock 0 and the second
        // at 0.2, so both land at about 0.5.
        var lead = strikers.Max(f => f.StrikeLead);
        var started = new bool[strikers.Count];
        // Strikers and targets are paired by index, so both lists need the same length; a target
        // without a striker would never be hit and the wait would run out.
        var hit = new bool[targets.Count];
        var clock = 0f;
        // This condition also does the work of the round: it starts strikes, deals hits and
        // advances the clock. It relies on RunUntil calling it exactly once before each frame.
        fight.RunUntil(() =>
        {
            for (var i = 0; i < strikers.Count; i++)
            {
                if (!started[i] && clock >= lead - strikers[i].StrikeLead)
                {
                    strikers[i].Strike();
                    started[i] = true;
                }
                else if (started[i] && !hit[i] && strikers[i].State == "Attack_0" && strikers[i].Phase >= StrikePhase)
                {
                    targets[i].TakeDamage();
                    // Watching starts at the hit, so movement or a flash from before the blow does
                    // not count as a flinch.
                    targets[i].WatchMotion();
                    hit[i] = true;
                }
            }
            clock += fight.DeltaTime;
            return Array.TrueForAll(hit, h => h);
        });
        fight.RunUntil(() => targets.TrueForAll(f => f.State == "TakeDamage"));
        fight.Shoot(shot);
        fight.RunUntil(() => strikers.Concat(targets).All(f => f.State == "Idle"));
        Assert.All(targets, f => Assert.True(f.MovedSinceWatch && f.FlashedSinceWatch, $"{f.Name} does not flinch and flash."));
    }

    /// <summary>Frames of a real window, with a screenshot taken while a chosen frame is drawn.</summary>
    private sealed class ScriptedFight
    {
        private readonly GameHost _host;
        private readonly List<Fighter> _fighters;
        private readonly WindowShots _shots;

        public ScriptedFight(GameHost host, List<Fighter> fighters)
        {
            _host = host;
            _fighters = fighters;
            _shots = new WindowShots(host);
        }

        public List<string> Shots => _shots.Taken;

        public float DeltaTime => _host.Time.DeltaTime;

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) Frame();
        }

        /// <summary>
        /// Tests the condition before each frame, so nothing is drawn if it already holds. The
        /// frame limit turns a state that is never reached into a failed test instead of an endless
        /// loop.
        /// </summary>
        public void RunUntil(Func<bool> done, int maxFrames = 600)
        {
            for (var i = 0; i < maxFrames; i++)
            {
                if (done()) return;
                Frame();
            }
            Assert.Fail($"Not reached within {maxFrames} frames.");
        }

        public void Shoot(string name)
        {
            // The shot is requested first and taken while the following frame is drawn, so the
            // order of these two lines matters.
            _shots.Take(name);
            Frame();
        }

        private void Frame()
        {
            // Steps come before the host frame, so a walking view is drawn at its new place. The
            // motion flags are therefore read from the pose the previous frame left.
            foreach (var f in _fighters) f.Step(_host.Time.DeltaTime);
            _host.RunFrame();
        }
    }
}
