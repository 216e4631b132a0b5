using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Game.App.Effects;
using Game.Ecs.Battle.Views;
using Game.Tests.Support;

namespace Game.Tests.Battle.Views;

/// <summary>
/// A fight moment of every battler view in a real window, with its effects: the heroes' weapons landing in a flash,
/// the mobs sparking as they are hit, then the mobs falling and leaving puffs of dust. Kept as screenshots in the temp
/// folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class BattlerEffectsWindowTests
{
    [WindowFact]
    public void Strikes_flash_hits_spark_and_deaths_leave_a_puff_that_is_gone_within_a_second()
    {
        using var log = Log.Capture();
        using var window = new WindowHost("battler effects");
        var host = window.Host;
        var scene = BattlerViewStage.Load(host, soundPool: 8);
        var heroes = scene.Heroes.Select((h, i) => new Fighter(h.Result!, i, mob: false)).ToList();
        var mobs = scene.Mobs.Select((h, i) => new Fighter(h.Result!, i, mob: true)).ToList();
        var shots = new WindowShots(host);
        var flashes = heroes.Select(h => EffectOf(scene.Heroes[heroes.IndexOf(h)].Result!, "StrikeFlash")).ToList();
        var sparks = scene.Mobs.Select(m => EffectOf(m.Result!, "HitSpark")).ToList();
        int Run(Func<bool> done)
        {
            for (var frames = 0; frames < 300; frames++)
            {
                if (done()) return frames;
                host.RunFrame();
            }
            Assert.Fail("Not reached within 300 frames.");
            return 0;
        }

        // The first frames after loading are long, and a strike starts on the frame after it is asked for.
        for (var i = 0; i < 30; i++) host.RunFrame();

        // Started one after another, so that every weapon lands at once and each mob is hit as it lands.
        var lead = heroes.Max(h => h.StrikeLead);
        var clock = 0f;
        var hit = new bool[mobs.Count];
        var started = new bool[heroes.Count];
        Run(() =>
        {
            for (var i = 0; i < heroes.Count; i++)
            {
                if (!started[i] && clock >= lead - heroes[i].StrikeLead)
                {
                    heroes[i].Strike();
                    started[i] = true;
                }
                else if (started[i] && !hit[i] && heroes[i].State == "Attack_0" && heroes[i].Phase >= 0.4f)
                {
                    mobs[i].TakeDamage();
                    hit[i] = true;
                }
            }
            clock += host.Time.DeltaTime;
            return Array.TrueForAll(hit, h => h) && flashes.TrueForAll(f => f.Root.ParticleCount > 0) && sparks.TrueForAll(s => s.Root.ParticleCount > 0);
        });
        // Reached: every weapon shows its flash and every mob its spark in this frame.
        shots.Take("effects-1-strike-and-hit");
        host.RunFrame();

        Run(() => heroes.Concat(mobs).All(f => f.State == "Idle"));
        foreach (var mob in mobs) mob.Die();
        Run(() => Puffs(host).Count == mobs.Count);
        host.RunFrame();
        host.RunFrame();
        shots.Take("effects-2-death-puffs");
        host.RunFrame();
        Assert.Equal(mobs.Count, Puffs(host).Count);
        var gone = Run(() => Puffs(host).Count == 0);
        Assert.InRange(gone, 1, 60);

        Assert.Equal(2, shots.Taken.Count);
        Assert.All(shots.Taken, shot => Assert.True(File.Exists(shot), shot));
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("audio", StringComparison.OrdinalIgnoreCase));
    }

    private static ParticleHandler EffectOf(SceneObject view, string name) =>
        view.GetAllInChildren<ParticleHandler>(includeInactive: true).Single(h => h.Name == name);

    /// <summary>The freed death puffs still on screen.</summary>
    private static List<SceneObject> Puffs(GameHost host) => [.. host.Scenes.ActiveScene.RootObjects.Where(o => o.Name == "DeathPuff")];
}
