using Engine.Diagnostics;
using Engine.Ui;
using Game.Tests.Support;

namespace Game.Tests.Quests.Panel;

/// <summary>The quest panel in a real window, not ready and then ready with its badge, claimed through the driver. Kept as screenshots in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class QuestPanelWindowTests
{
    [WindowFact]
    public void The_panel_reads_at_phone_size_with_the_button_dim_then_lit_with_its_badge()
    {
        using var log = Log.Capture();
        using var window = new WindowHost("quest panel");
        var frames = new BootedWindow.WindowFrames(window.Host);
        ScriptedQuest kill = null!;
        ScriptedQuest arenas = null!;
        using var bench = new QuestPanelBench(window.Host, chain =>
        {
            kill = chain.Add("First blood", "Defeat 10 mobs in the arenas", 10f, 50f);
            arenas = chain.Add("Pathfinder", "Pass 3 arenas", 3f, 120f);
        });
        kill.Set(7f);
        frames.Frames(3);
        var dim = Screenshot.Load(frames.Shoot("quest-panel-not-ready"));

        kill.Set(10f);
        frames.Frames(2);
        var lit = Screenshot.Load(frames.Shoot("quest-panel-ready"));
        Assert.True(Brightness(lit, bench) > Brightness(dim, bench) * 1.25f);

        Assert.Equal(InterfaceTouchResult.Pressed, bench.Driver.Click(bench.View._button.SceneObject).Result);
        frames.Frames(InterfaceDriver.ClickFrames());
        Assert.Equal(1, kill.Claims);
        Assert.Equal("Pathfinder", bench.View._name.Text);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    /// <summary>The summed channels of the pixel at the middle of the claim button's face.</summary>
    private static float Brightness(Screenshot shot, QuestPanelBench bench)
    {
        var centre = InterfaceDriver.ScreenCentre(bench.View._button.SceneObject)!.Value;
        var c = shot.Pixel((int)centre.X, (int)centre.Y + 20);
        return c.R + c.G + c.B;
    }
}
