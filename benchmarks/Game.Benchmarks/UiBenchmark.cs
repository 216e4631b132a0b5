using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Image = Engine.Ui.Image;

namespace Game.Benchmarks;

/// <summary>
/// One frame of an interface of 150 elements (images, labels in a scrolled list, buttons, layout groups): fitting,
/// layout, the pointer's raycast and drawing. Drawn in a window when there is a display (run under Xvfb), else headless.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmark
{
    private GameHost _host = null!;
    private UiSystem _ui = null!;

    [Params(150)]
    public int Elements { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-benchmarks", Guid.NewGuid().ToString("N"));
        var window = !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        _host = new GameHost(
            new HostOptions { Headless = !window, DataDirectory = dir, LogToConsole = false },
            window ? new RaylibBackend() : new HeadlessBackend());
        if (window)
        {
            _host.OpenWindow("interface benchmark");
            // The window caps frames at 60 a second; measure the work, not the wait.
            Raylib.SetTargetFPS(0);
        }
        _ui = new UiSystem(_host);
        Build();
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _ui.Dispose();
        _host.Dispose();
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();

    private void Build()
    {
        new SceneObject("Events").AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Canvas", new RectTransform());
        canvasObject.AddComponent<CanvasScaler>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var root = canvas.RectTransform;
        var made = 0;

        var grid = Rect("Grid", root, 20, 700, 680, 560);
        for (var i = 0; made < Elements / 2; i++, made++)
        {
            var cell = Rect($"Cell{i}", grid, i % 8 * 85, 560 - (i / 8 + 1) * 60, 80, 55);
            var image = cell.SceneObject.AddComponent<Image>();
            image.Color = Color.FromFloats(i % 5 / 5f, 0.5f, 1 - i % 7 / 7f);
            image.CornerRadius = i % 3 == 0 ? 12 : 0;
            if (i % 4 == 0)
            {
                image.Type = ImageType.Filled;
                image.FillAmount = (i % 10) / 10f;
                image.FillMethod = i % 8 == 0 ? FillMethod.Radial : FillMethod.Horizontal;
            }
        }

        var view = Rect("View", root, 20, 100, 400, 580);
        view.SceneObject.AddComponent<Image>().Color = new Color(30, 40, 60);
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var list = Rect("List", view, 0, 0, 400, 2000);
        list.AnchorMin = list.AnchorMax = new Vector2(0, 1);
        list.Pivot = new Vector2(0, 1);
        list.AnchoredPosition = Vector2.Zero;
        scroll.Content = list;
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6;
        layout.ControlChildWidth = true;
        for (var i = 0; made < Elements - 10; i++, made += 2)
        {
            var row = Rect($"Row{i}", list, 0, 0, 10, 70);
            row.SceneObject.AddComponent<Image>().Color = new Color(70, 90, 140);
            var label = Rect($"Text{i}", row, 10, 10, 380, 50).SceneObject.AddComponent<Label>();
            label.Text = $"Row {i}: <b>bold</b> and <color=#FFC040>colour</color>";
            label.FontSize = 28;
            label.RaycastTarget = false;
        }

        for (; made < Elements; made++)
        {
            var button = Rect($"Button{made}", root, 440, 100 + (made % 10) * 58, 260, 50);
            button.SceneObject.AddComponent<Image>().Color = new Color(200, 120, 60);
            button.SceneObject.AddComponent<Engine.Ui.Button>();
        }
    }

    private static RectTransform Rect(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var rect = new RectTransform();
        _ = new SceneObject(name, rect);
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return rect;
    }
}
