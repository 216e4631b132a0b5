using System.Numerics;
using Engine.Assets;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Game.Ai.Agents;
using Game.App.Audio;
using Game.App.Buses;
using Game.App.Project;
using Game.Ecs.Battle.Views;
using Game.Meta.Abilities;
using Game.Tests.Battle;
using Game.Tests.Ecs;
using Game.Tests.Support;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;

namespace Game.Tests.Ai.Fight;

/// <summary>
/// The squad's fight against a wave of ten in a real window, with the battler views: the mobs closing in, the squad
/// holding its places and striking, the wave beaten. Kept as screenshots in the temp folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class SquadFightWindowTests
{
    private const int MaxFrames = 90 * 60;

    [WindowFact]
    public void The_wave_closes_in_and_the_squad_holds_its_places_striking_until_it_is_beaten()
    {
        using var log = Log.Capture();
        using var window = new WindowHost("squad fight");
        var host = window.Host;
        var frameContext = SynchronizationContext.Current;
        BattlerViewTemplates.Register(host.Assets);
        AudioManager.Create(SoundAssets.Load(host.Assets).Sounds, preInitCount: 8);
        BuildScene();
        var ticker = new FakeTicker();
        var (container, world) = WindowBattleServices.Bind(host, ticker);
        host.Loop.Add(FramePhase.Tick, ticker.Tick);
        var fight = new SquadFight(world, container.Resolve<IBattlerFactory>(), container.Resolve<IBattlerConfigureService>(),
            container.Resolve<IEventBusesProvider>(), host.Assets, withViews: true);
        fight.SpawnSquad("character_2", "character_3");
        fight.SpawnWave();
        var views = container.Resolve<IBattlerViewCreateService>();
        var linking = fight.Squad.Select(b => b.ID()).Concat(fight.Mobs)
            .Select(id => FrameThread.Call(frameContext, () => views.LinkViewWithBattler(id, CancellationToken.None))).ToList();

        var shots = new WindowShots(host);
        var frames = 0;
        var farthestOffSlot = 0f;
        var start = host.Time.Time;
        while (!fight.Over && frames < MaxFrames)
        {
            if (!shots.Has("fight-1-closing-in") && fight.MobsInWorld.Any(m => Vector3.Distance(m.position.Value, fight.MainHero.position.Value) < 5f))
                shots.Take("fight-1-closing-in");
            else if (!shots.Has("fight-2-striking") && fight.MobsInWorld.Count(m => !m.isDead && Vector3.Distance(m.position.Value, fight.MainHero.position.Value) < 2.2f) >= 4)
                shots.Take("fight-2-striking");
            host.RunFrame();
            frames++;
            if (host.Time.Time - start < 2f) continue;
            for (var i = 0; i < fight.Companions.Count; i++)
                farthestOffSlot = MathF.Max(farthestOffSlot, Vector3.Distance(fight.Companions[i].position.Value, SquadFight.Slots[i + 1]));
        }
        // The last mob down, a second later it lies fading.
        for (var i = 0; i < 60; i++) host.RunFrame();
        shots.Take("fight-3-beaten");
        host.RunFrame();

        Assert.All(linking, l => Assert.True(l.IsCompletedSuccessfully && l.Result));
        Assert.True(fight.Over, "The fight did not end.");
        Assert.False(fight.MainHeroDown);
        Assert.True(farthestOffSlot < 0.1f, $"A companion left its slot by {farthestOffSlot}.");
        Assert.Equal(3, shots.Taken.Count);
        Assert.All(shots.Taken, shot => Assert.True(File.Exists(shot), shot));
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("audio", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The fight's camera behind and above the squad, looking down the arena so that the squad stands in the lower
    /// third and the wave comes in above it; the ground reaches past the surface's floor to the edges of the view.
    /// </summary>
    private static void BuildScene()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 12f, -7f), SpaceMath.Euler(50f, 0f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.BackgroundColor = Color.FromHex("#1B2432");

        SquadFight.BuildSurface();
        var look = new SceneObject("Ground");
        look.Transform.Position = SquadFight.ArenaCentre;
        look.Transform.LocalScale = new Vector3(3f, 1f, 4f);
        var plane = look.AddComponent<MeshRenderer>();
        plane.Shape = Shape.Plane;
        plane.Material.SetColor(Material.ColorId, Color.FromHex("#6B7466"));
    }
}
