/*
 * Renders generated levels in a real window and saves two screenshots for each biome, one of the
 * whole level and one of its first arena. GeneratedLevel loads the scene, generates the elements
 * and spawns their rooms; the test then moves the camera and runs frames. A draw callback shares
 * the pending name with the test body: setting a name and running one frame takes one shot.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Space;
using Game.App.Project;
using Game.Ecs.Battle.Views;
using LocationGenerator.Shared;
using TestSupport;

namespace Game.Tests.Core.LocationGenerator;

/// <summary>
/// Twenty generated steps of each biome in a real window, the walkable surface drawn over the rooms: from straight
/// above the whole level, and the first arena under the fight's camera with a squad and a wave standing in it. Kept as screenshots in the temp folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class GeneratedLevelWindowTests
{
    /// <summary>
    /// Lies outside the data directory of each run, so the pictures survive the cleanup at the end.
    /// </summary>
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "shots");

    [WindowTheory]
    [InlineData(1, 3)]
    [InlineData(2, 11)]
    public void Twenty_generated_steps_show_as_a_walled_dungeon_path_with_its_surface(int biom, int seed)
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        // Capturing starts before the host exists, so warnings raised while it starts up count as
        // well.
        using var log = Log.Capture();
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("generated level");
            // Read after the window is opened and handed to Spawn, which starts the spawner under
            // this context and then runs frames until it is done.
            var frames = SynchronizationContext.Current;
            var scene = GeneratedLevel.Load(host, seed);
            var elements = GeneratedLevel.Generate(scene.Host, biom, 20, seed);
            var views = GeneratedLevel.Spawn(host, frames, scene.Rooms, elements);
            var pending = "";
            var shots = new List<string>();
            host.Loop.Add(FramePhase.Draw, () =>
            {
                if (pending.Length == 0) return;
                var shot = Path.Combine(ShotFolder, pending + ".png");
                // The folder has to exist first, because File.Delete ignores a missing file but
                // throws on a missing directory. Deleting an old picture makes the later existence
                // check prove that this run wrote it.
                Directory.CreateDirectory(ShotFolder);
                File.Delete(shot);
                host.Window.SaveScreenshot(shot);
                shots.Add(shot);
                pending = "";
            });

            // Spawn positions and first exits mark the level's extent; their smallest and largest
            // coordinates, taken axis by axis, frame the view.
            var corners = elements.SelectMany(e => new[] { e.Element.spawnPosition, GeneratedLevel.World(e.Element, e.Element.exits[0].root) }).ToList();
            var aspect = scene.Camera.Aspect;
            scene.LookDownOn(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max), aspect);
            pending = $"level-biom{biom}-from-above";
            host.RunFrame();

            // The first arena as a fight sees it: the squad at the stand point, a wave at the spawn points.
            var first = elements[1].Element;
            // Element 0 is the entrance, so the first arena is taken from element 1.
            var stand = GeneratedLevel.World(first, first.standLocalPoint);
            BattlerViewTemplates.Register(host.Assets);
            // Heroes stand 1.4 apart with each odd one 1.2 back: index 0 is at x -2.1, z 0 and
            // index 1 at x -0.7, z -1.2 from the stand point. Mob keys repeat when there are more
            // spawn points than keys, and the half turn makes mobs face against the room's
            // heading.
            var battlers = BattlerViewKeys.Heroes.Select((key, i) => host.Assets.InstantiateAsync(key, stand + new Vector3((i - 1.5f) * 1.4f, 0f, (i % 2) * -1.2f), first.spawnRotation))
                .Concat(first.enemySpawnPoints.Select((point, i) => host.Assets.InstantiateAsync(BattlerViewKeys.Mobs[i % BattlerViewKeys.Mobs.Count], GeneratedLevel.World(first, point), first.spawnRotation * SpaceMath.Euler(0f, 180f, 0f))))
                .ToList();
            scene.Camera.Orthographic = false;
            scene.Overlay.LineWidth = 0.04f;
            // The offset turns with the room, keeping the camera behind the squad. At 15 up and 52
            // degrees down the view meets the floor about 11.7 ahead, just past the stand point 11
            // away.
            scene.Camera.Transform.SetPositionAndRotation(stand + Vector3.Transform(new Vector3(0f, 15f, -11f), first.spawnRotation), first.spawnRotation * SpaceMath.Euler(52f, 0f, 0f));
            host.RunFrame();
            pending = $"level-biom{biom}-first-arena";
            host.RunFrame();

            Assert.Equal(elements.Count, views.Values.Count(v => v is not null));
            Assert.All(battlers, b => Assert.NotNull(b.Result));
            Assert.Equal(2, shots.Count);
            Assert.All(shots, shot => Assert.True(File.Exists(shot), shot));
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("audio", StringComparison.OrdinalIgnoreCase));
        }
        finally
        {
            // The host works in this directory, so it is disposed before the directory is deleted.
            host.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }
}
