/*
 * Checks the project's settings as such and as a running headless host applies them: the sorting
 * layers and their order, the portrait window and the size the interface is laid out for. The
 * canvases are built through SceneKit while a HeadlessGame is alive.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;
using Game.Tests.Support;

namespace Game.Tests.App;

public sealed class GameProjectTests
{
    /// <summary>
    /// The index is the drawing order of the layer. Lookup respects case, so "popup" gives -1 just
    /// as an unknown name does.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Tutorial", 1)]
    [InlineData("Popup", 2)]
    [InlineData("popup", -1)]
    [InlineData("Nowhere", -1)]
    public void Sorting_layers_are_looked_up_by_exact_name(string name, int index) =>
        Assert.Equal(index, GameProject.Settings.SortingLayers.IndexOf(name));

    [Fact]
    public void The_games_host_sorts_canvases_on_its_layers_and_refuses_others()
    {
        using var game = new HeadlessGame();
        var popup = SceneKit.RootCanvas("Popup", SortingLayerNames.Popup, 0, receivesTouches: false);
        var tutorial = SceneKit.RootCanvas("Tutorial", SortingLayerNames.Tutorial, 100, receivesTouches: false);
        var screen = SceneKit.RootCanvas("Screen", SortingLayers.Default, 5, receivesTouches: false);

        Assert.Same(GameProject.Settings, game.Host.Settings);
        // The canvases were made in the reverse order and with orders 0, 100 and 5, so indexes 0,
        // 1, 2 can only come from the layer names.
        Assert.Equal([0, 1, 2], new[] { screen, tutorial, popup }.Select(c => ((IScreenDrawable)c).SortingLayerIndex));
        // A name off by one letter must throw, not fall back to a default layer, and the message
        // has to list the valid names.
        var error = Assert.Throws<ArgumentException>(() => screen.SortingLayerName = "Tutorials");
        Assert.Contains("Default, Tutorial, Popup", error.Message);
    }

    [Fact]
    public void The_games_host_is_portrait_and_its_interface_is_authored_at_720_by_1280()
    {
        using var game = new HeadlessGame();
        var canvas = SceneKit.RootCanvas("Screen", SortingLayers.Default, 0, receivesTouches: false);

        // 405 by 720 is 9:16 (45 times each), as is 720 by 1280 (80 times each). With equal
        // proportions the canvas measures exactly its reference size; another window shape would
        // break the next assertions.
        Assert.Equal((405, 720), (game.Backend.Width, game.Backend.Height));
        Assert.Equal(new Vector2(720, 1280), canvas.SceneObject.Get<CanvasScaler>()!.ReferenceResolution);
        Assert.Equal(new Vector2(720, 1280), canvas.RectTransform.Rect.Size);
        var window = game.Host.Settings.Window;
        // The smallest window, 180 by 320, is 20 times 9:16, so it keeps the same proportions.
        Assert.Equal((new PixelSize(9, 16), 720, new PixelSize(180, 320)), (window.Aspect, window.MaxWidth, window.Minimum));
    }
}
