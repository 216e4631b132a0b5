/*
 * Measures the privacy popup's laid-out rects when the terms are not yet accepted, with the
 * shipped message and with a longer one. Each test boots its own run, takes the popup from
 * ShownPopup and checks the order of panel, title, text and button with AssertStacked. After a
 * text change frames have to run before the rects are read, because the layout follows the text
 * only then.
 */
using Engine.Ui;
using Game.Tests.Boot;
using Game.Ui.Privacy;

namespace Game.Tests.Ui.Privacy;

/// <summary>The privacy panel is as tall as its text needs: the title above it, the accept button below, nothing overlapping.</summary>
public sealed class PrivacyPanelFitTests
{
    private const string MoreText =
        " We never sell what we count, and you can ask us to delete it at any time from the settings. " +
        "Parents: the game has no chat and no purchases a child could make by accident. " +
        "These terms may change; when they do we will ask again before you play.";

    [Fact]
    public void The_panel_holds_the_title_the_whole_text_and_the_button_below_it()
    {
        using var run = new BootRun(acceptPrivacy: false);
        var popup = ShownPopup(run);
        var text = popup.linkClickHandler.Text!;

        Assert.True(text.PreferredHeight > 3 * text.FontSize, $"the message takes a few lines: {text.PreferredHeight}");
        Assert.Equal(text.PreferredHeight, text.RectTransform.Rect.Height, 3);
        AssertStacked(popup);
    }

    [Fact]
    public void A_longer_text_grows_the_panel_by_its_new_lines_and_keeps_the_button_below_it()
    {
        using var run = new BootRun(acceptPrivacy: false);
        var popup = ShownPopup(run);
        var text = popup.linkClickHandler.Text!;
        var panel = Panel(popup);
        var (shortText, shortPanel) = (text.PreferredHeight, panel.Rect.Height);

        text.Text = PrivacyPopupTemplate.Message + MoreText;
        run.Frames(2);

        // The panel must grow by the text's extra height and nothing else: if the text goes from
        // 60 to 120, a panel of 200 has to become 260, compared to three decimals.
        var grown = text.PreferredHeight - shortText;
        Assert.True(grown >= 3 * text.FontSize, $"the longer text takes more lines: {grown}");
        Assert.Equal(shortPanel + grown, panel.Rect.Height, 3);
        AssertStacked(popup);
        // Still on the screen: the panel grows from its foot up, under the top of its root.
        var root = (RectTransform)popup.Transform;
        Assert.True(Top(panel) <= Top(root), $"panel top {Top(panel)} above the screen's {Top(root)}");

        text.Text = PrivacyPopupTemplate.Message;
        run.Frames(2);
        Assert.Equal(shortPanel, panel.Rect.Height, 3);
    }

    /// <summary>Title, text and button lie one under the other inside the panel's face, in canvas space (y up).</summary>
    private static void AssertStacked(PrivacyPopup popup)
    {
        var panel = Panel(popup);
        var title = (RectTransform)popup.Transform.Find("SafeArea/Panel/Column/Title")!;
        var text = popup.linkClickHandler.Text!.RectTransform;
        var button = (RectTransform)popup.acceptButton.Transform;
        // The order of this array fixes the indexes used below: 0 panel, 1 title, 2 text, 3
        // button. With y up, a lower neighbour has the smaller values. Touching edges are allowed
        // between the rows, but the button must end strictly above the panel's foot.
        var stack = new[] { panel, title, text, button }.Select(r => (Name: r.SceneObject.Name, Top: Top(r), Bottom: Bottom(r))).ToArray();
        var message = string.Join(", ", stack.Select(s => $"{s.Name} {s.Bottom:0.#}..{s.Top:0.#}"));

        Assert.True(stack[0].Top >= stack[1].Top && stack[0].Bottom <= stack[3].Bottom, message);
        Assert.True(stack[1].Bottom >= stack[2].Top && stack[2].Bottom >= stack[3].Top, message);
        Assert.True(stack[3].Bottom > stack[0].Bottom, message);
    }

    private static RectTransform Panel(PrivacyPopup popup) => (RectTransform)popup.Transform.Find("SafeArea/Panel")!;

    private static float Top(RectTransform rect) => rect.GetWorldCorners().Max(c => c.Y);

    private static float Bottom(RectTransform rect) => rect.GetWorldCorners().Min(c => c.Y);

    /// <summary>
    /// Sixty frames let the popup appear and its animation finish; the assert guards against
    /// measuring rects that are still moving. First throws if no object carries a PrivacyPopup.
    /// </summary>
    private static PrivacyPopup ShownPopup(BootRun run)
    {
        run.Frames(60);
        var popup = run.BootScene.AllObjects().Select(o => o.Get<PrivacyPopup>()).First(p => p is not null)!;
        Assert.False(popup.visualController.IsPlaying);
        return popup;
    }
}
