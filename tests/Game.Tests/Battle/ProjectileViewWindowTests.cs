/*
 * Draws the default projectile view in a real window and keeps a screenshot for a person to look
 * at. The host opens a window, loads a scene of battler views, places four projectiles along an
 * arc between a hero and a mob, and saves the picture from a draw callback. The assertions cover
 * the file's existence, the ball's scale and a log without unexpected warnings. Frames are run by
 * hand, and results of loading are read after them.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tweens;
using Game.App.Project;
using Game.Ecs.Battle.Views;
using Game.Tests.Support;
using Korvane.ECS.Services.BulletTrajectory;
using Korvane.ECS.Services.Projectiles;

namespace Game.Tests.Battle;

/// <summary>The default projectile view in a real window among the battler views: an arc of shots from a hero to a mob, kept as a screenshot.</summary>
[Collection(SerialCollection.Name)]
public sealed class ProjectileViewWindowTests
{
    private static readonly string ShotFolder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "shots")).FullName;

    [WindowFact]
    public void The_default_projectile_reads_as_a_small_ball_along_its_arc()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        // Capturing starts before the host is built, so warnings from its start-up count as well.
        using var log = Log.Capture();
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("projectiles");
            BattlerViewTemplates.Register(host.Assets);
            ProjectileViewTemplates.Register(host.Assets);
            var scene = new BattlerViewTestScene();
            host.Scenes.Register(scene);
            host.Scenes.LoadScene(BattlerViewTestScene.SceneName);
            host.RunFrame();
            host.RunFrame();
            // Each view stands at its place, as the battle would put it.
            _ = scene.Heroes.Select((h, i) => new Views.Fighter(h.Result!, i, mob: false)).Concat(scene.Mobs.Select((h, i) => new Views.Fighter(h.Result!, i, mob: true))).ToList();
            var from = BattlerViewTestScene.PlaceOf(1, mob: false) + new Vector3(0f, 1f, 0f);
            var to = BattlerViewTestScene.PlaceOf(1, mob: true) + new Vector3(0f, 1f, 0f);
            var arc = new TrajectoryCalculator(new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)));
            // The list makes the instantiation happen once; a lazy query would create new views
            // each time it was walked.
            var shots = Enumerable.Range(1, 4).Select(i => host.Assets.InstantiateAsync(ProjectileViewDataProvider.DefaultKey)).ToList();
            host.RunFrame();
            for (var i = 0; i < shots.Count; i++)
            {
                // Four shots give shares of 0.2, 0.4, 0.6 and 0.8, so none sits on the hero or the
                // mob.
                var share = (i + 1) / 5f;
                var view = shots[i].Result!.Get<IProjectileView>()!;
                view.SetPosition(Vector3.Lerp(from, to, share) + new Vector3(0f, 1.2f * arc.CalculateTrajectory(share), 0f));
            }
            var shot = Path.Combine(ShotFolder, "projectiles-arc.png");
            host.Loop.Add(FramePhase.Draw, () =>
            {
                // The callback stays registered for later frames, and this keeps the first
                // picture.
                if (File.Exists(shot)) return;
                host.Window.SaveScreenshot(shot);
            });
            // The folder outlives the run, so an old picture may be there. It has to go before the
            // frame, or the callback would skip saving and the check would pass on the old file.
            File.Delete(shot);
            host.RunFrame();

            Assert.True(File.Exists(shot));
            Assert.All(shots, s => Assert.Equal(new Vector3(0.3f), s.Result!.Transform.Children[0].LocalScale));
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("audio", StringComparison.OrdinalIgnoreCase));
        }
        finally
        {
            // The host is closed before its data directory is deleted.
            host.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }
}
