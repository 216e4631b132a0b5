/*
 * Plays a whole walk in a real window: three heroes cross from one room to another through a
 * corridor in which a mob stands as an obstacle. BuildScene lays the floors and rebuilds the
 * surface, Spawn makes each battler with its agent settings, and the views are linked before
 * anyone moves. Each frame of the main loop writes the destinations, runs the host and records how
 * close a hero came to the mob. The order matters, as agents exist only after the host has run
 * frames, and states can be set only then.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Game.Ai.Agents;
using Game.App.Buses;
using Game.App.Clock;
using Game.App.Installers;
using Game.App.Project;
using Game.Ecs.Battle.Views;
using Game.Ecs.Model;
using Game.Tests.Battle;
using Game.Tests.Ecs;
using Game.Tests.Support;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;

namespace Game.Tests.Ai.Agents;

/// <summary>
/// Heroes walking through the game's agents in a real window, from one room through a corridor into another, round a
/// mob that stands as an obstacle in the corridor; the surface and the paths drawn over them. Kept as screenshots in
/// the temp folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class AgentWindowTests
{
    private const float WalkSpeed = 2f;
    private const float RoomWidth = 6f;
    private const float RoomDepth = 4f;

    private static readonly Vector3 RoomA = new(0f, 0f, -3f);
    private static readonly Vector3 RoomB = new(0f, 0f, 6f);
    /// <summary>
    /// The middle of the corridor, which runs from z = -1 to z = 4, so the heroes have to pass the
    /// mob on one side.
    /// </summary>
    private static readonly Vector3 Standing = new(0f, 0f, 1.5f);

    [WindowFact]
    public void Heroes_walk_through_the_corridor_round_a_standing_mob_into_the_other_room()
    {
        using var log = Log.Capture();
        using var window = new WindowHost("agents");
        var host = window.Host;
        var frameContext = SynchronizationContext.Current;
        BattlerViewTemplates.Register(host.Assets);
        BuildScene();
        var ticker = new FakeTicker();
        var world = WindowBattleServices.Bind(host, ticker);
        // The world ticks from the host's own loop, so RunFrame is all the test needs to call to
        // move it on.
        host.Loop.Add(FramePhase.Tick, ticker.Tick);
        var factory = world.Container.Resolve<IBattlerFactory>();
        var views = world.Container.Resolve<IBattlerViewCreateService>();

        var mob = Spawn(world.Host.Context, factory, BattlerViewKeys.TankMob, Standing, 2);
        var heroes = new[] { -1.5f, 0f, 1.5f }
            .Select((x, i) => Spawn(world.Host.Context, factory, BattlerViewKeys.Heroes[i], RoomA + new Vector3(x, 0f, 0f), 1))
            .ToList();
        // ToList starts all the linking before the next line runs a frame. The calls go through
        // the context captured from the window's thread, and the two frames below let them finish.
        var linking = heroes.Append(mob).Select(b => FrameThread.Call(frameContext, () => views.LinkViewWithBattler(b.ID(), CancellationToken.None))).ToList();
        host.RunFrame();
        host.RunFrame();
        Assert.All(linking, l => Assert.True(l.IsCompletedSuccessfully && l.Result));

        // Only possible now: AgentOf reads agentRef, which is filled when the systems have made
        // the agent.
        AgentOf(mob).State = AgentState.Obstacle;
        var targets = heroes.Select((_, i) => RoomB + new Vector3((i - 1) * 1.5f, 0f, 0f)).ToList();
        foreach (var hero in heroes) AgentOf(hero).State = AgentState.Follow;
        var closest = float.MaxValue;
        // Assigned twice because the callback uses the variable itself, and C# wants it assigned
        // before a lambda captures it.
        WindowShots shots = null!;
        shots = new WindowShots(host, () =>
        {
            // True once a hero is past z = 1.0, half a unit before the mob. Has keeps the later
            // frames from taking the same shot again.
            if (!shots.Has("nav-1-corridor") && heroes.Exists(h => h.position.Value.Z > Standing.Z - 0.5f))
                shots.Take("nav-1-corridor");
        });
        // Ends when each hero is within 0.3 of its own target or after 900 frames. Running out is
        // not reported here but by the checks below, which name the hero that is late.
        for (var frame = 0; frame < 900 && !heroes.TrueForAll(h => Vector3.Distance(h.position.Value, targets[heroes.IndexOf(h)]) < 0.3f); frame++)
        {
            // As the behaviours do: the destination is written every tick.
            for (var i = 0; i < heroes.Count; i++) heroes[i].linkedAgent.Value.ReplaceFollowNavMeshPath(targets[i]);
            host.RunFrame();
            // Measured in every frame, as the nearest moment lies somewhere in the middle of the
            // walk and the final positions would not show it.
            foreach (var hero in heroes) closest = MathF.Min(closest, Flat(AgentOf(hero).Position - Standing));
        }

        shots.Take("nav-2-arrived");
        // One more frame is run after the shot is asked for, before Taken is counted.
        host.RunFrame();
        for (var i = 0; i < heroes.Count; i++)
            Assert.True(Vector3.Distance(heroes[i].position.Value, targets[i]) < 0.3f, $"Hero {i} stands at {heroes[i].position.Value}, not at {targets[i]}.");
        // Walker and obstacle each have a radius of 0.3, so touching edges mean 0.6 between
        // centres; 0.55 leaves 0.05 of tolerance.
        Assert.True(closest >= 0.55f, $"A hero came within {closest} of the standing mob.");
        Assert.Equal(Standing, AgentOf(mob).Position);
        Assert.Equal(2, shots.Taken.Count);
        Assert.All(shots.Taken, shot => Assert.True(File.Exists(shot), shot));
        // Sound may be missing where the test runs, so messages about audio are passed over; other
        // warnings and errors fail the test.
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("audio", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Distance on the ground only, so a difference in height does not make a hero seem further
    /// from the mob.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static IAgent AgentOf(BattlerEntity battler) => battler.linkedAgent.Value.agentRef.Value;

    /// <summary>As the spawners do: the battler, and in the same step its agent's flag, speed and position.</summary>
    private static BattlerEntity Spawn(Contexts contexts, IBattlerFactory factory, string viewKey, Vector3 position, int team)
    {
        var battler = contexts.battler.GetEntityWithId(factory.CreateBattlerVirtualInstance(Configs.WithDelay(0f)));
        battler.ReplaceTeam(team);
        battler.ReplacePosition(position);
        battler.AddViewId(viewKey);
        var agent = battler.linkedAgent.Value;
        agent.isSimpleAgent = true;
        agent.ReplaceMaxSpeed(WalkSpeed);
        // The agent entity has a position of its own, so the battler's does not stand in for it
        // and both are set to the same point.
        agent.ReplacePosition(position);
        return battler;
    }

    /// <summary>Two rooms joined by a corridor under the fight's camera, each a floor of the surface with a plane to see it by.</summary>
    private static void BuildScene()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 15f, -10f), SpaceMath.Euler(55f, 0f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.BackgroundColor = Color.FromHex("#1B2432");

        var surface = new SceneObject("Surface");
        surface.AddComponent<NavSurface>();
        surface.AddComponent<NavDebugOverlay>();
        Floor("Room A", RoomA, RoomWidth, RoomDepth, "#6B7466");
        Floor("Room B", RoomB, RoomWidth, RoomDepth, "#6B7466");
        var corridorStart = RoomA.Z + RoomDepth / 2f;
        // The gap between the facing edges of the rooms: from -3 + 2 = -1 to 6 - 2 = 4, so 5 long
        // with its centre at 1.5. The corridor meets both rooms without a gap.
        var corridorLength = RoomB.Z - RoomDepth / 2f - corridorStart;
        Floor("Corridor", new Vector3(0f, 0f, corridorStart + corridorLength / 2f), 2f, corridorLength, "#8A8276");
        // Rebuilt only after all three floors are in place, so that the rooms and the corridor
        // form one walkable surface.
        surface.Get<NavSurface>()!.Rebuild();
    }

    private static void Floor(string name, Vector3 centre, float width, float depth, string colour)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = centre;
        obj.AddComponent<NavFloor>().SetRectangle(width, depth);
        // The visible plane is an object of its own, so its scale leaves the floor's rectangle
        // alone. Dividing by 10 fits a plane ten units across: a width of 6 gives a scale of 0.6.
        var look = new SceneObject(name + " look");
        look.Transform.Position = centre;
        look.Transform.LocalScale = new Vector3(width / 10f, 1f, depth / 10f);
        var plane = look.AddComponent<MeshRenderer>();
        plane.Shape = Shape.Plane;
        plane.Material.SetColor(Material.ColorId, Color.FromHex(colour));
    }
}
