using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Ui;
using Game.App.Project;
using Game.Tests.Support;

namespace Game.Tests.Quests.Panel;

/// <summary>The quest panel in a real window, not ready and then ready with its badge, claimed through the driver. Kept as screenshots in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class QuestPanelWindowTests
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "shots");

    [WindowFact]
    public void The_panel_reads_at_phone_size_with_the_button_dim_then_lit_with_its_badge()
    {
        Directory.CreateDirectory(ShotFolder);
        var notReady = Path.Combine(ShotFolder, "quest-panel-not-ready.png");
        var ready = Path.Combine(ShotFolder, "quest-panel-ready.png");
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        using var log = Log.Capture();
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("quest panel");
            string? shotPath = null;
            host.Loop.Add(FramePhase.Draw, () =>
            {
                if (shotPath is null) return;
                host.Window.SaveScreenshot(shotPath);
                shotPath = null;
            });
            ScriptedQuest kill = null!;
            ScriptedQuest arenas = null!;
            using var bench = new QuestPanelBench(host, chain =>
            {
                kill = chain.Add("First blood", "Defeat 10 mobs in the arenas", 10f, 50f);
                arenas = chain.Add("Pathfinder", "Pass 3 arenas", 3f, 120f);
            });
            kill.Set(7f);
            Frames(host, 3);
            shotPath = notReady;
            Frames(host, 1);
            var dim = Screenshot.Load(notReady);

            kill.Set(10f);
            Frames(host, 2);
            shotPath = ready;
            Frames(host, 1);
            var lit = Screenshot.Load(ready);
            Assert.True(Brightness(lit, bench) > Brightness(dim, bench) * 1.25f);

            Assert.Equal(InterfaceTouchResult.Pressed, bench.Driver.Click(bench.View._button.SceneObject).Result);
            Frames(host, InterfaceDriver.ClickFrames());
            Assert.Equal(1, kill.Claims);
            Assert.Equal("Pathfinder", bench.View._name.Text);
            Assert.Empty(log.Messages(LogLevel.Error));
        }
        finally
        {
            host.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void Frames(GameHost host, int count)
    {
        for (var i = 0; i < count; i++)
            host.RunFrame();
    }

    /// <summary>The summed channels of the pixel at the middle of the claim button's face.</summary>
    private static float Brightness(Screenshot shot, QuestPanelBench bench)
    {
        var centre = InterfaceDriver.ScreenCentre(bench.View._button.SceneObject)!.Value;
        var c = shot.Pixel((int)centre.X, (int)centre.Y + 20);
        return c.R + c.G + c.B;
    }
}
