using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Support;
using Raylib_cs;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Rendering;

/// <summary>A real window with a renderer; a captured frame's pixels are read back after it is drawn.</summary>
internal sealed class WindowRun : IDisposable
{
    private Image _image;
    private bool _hasImage;
    private bool _captureNext;
    private string? _screenshotNext;

    public WindowRun()
    {
        var dir = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        Backend = new RaylibBackend();
        Host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }, Backend, PortraitProject.Settings);
        Host.OpenWindow("render test");
        Renderer = Host.Renderer;
        // Added after the renderer's, so it runs once the frame is drawn.
        Host.Loop.Add(FramePhase.Draw, AfterDraw);
    }

    public GameHost Host { get; }

    public RaylibBackend Backend { get; }

    public Renderer Renderer { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.RunFrame();
    }

    /// <summary>Draws one more frame and keeps its pixels; saves it as a PNG too when given a path.</summary>
    public void Capture(string? screenshot = null)
    {
        _captureNext = true;
        _screenshotNext = screenshot;
        Host.RunFrame();
    }

    public Color PixelAt(Vector3 screenPoint) => PixelAt((int)MathF.Round(screenPoint.X), (int)MathF.Round(screenPoint.Y));

    public Color PixelAt(int x, int y)
    {
        Assert.True(_hasImage, "No frame was captured.");
        Assert.InRange(x, 0, _image.Width - 1);
        Assert.InRange(y, 0, _image.Height - 1);
        var c = Raylib.GetImageColor(_image, x, y);
        return new Color(c.R, c.G, c.B, c.A);
    }

    /// <summary>The captured frame's pixels, row by row.</summary>
    public Color[] CapturedPixels()
    {
        Assert.True(_hasImage, "No frame was captured.");
        var pixels = new Color[_image.Width * _image.Height];
        for (var y = 0; y < _image.Height; y++)
        {
            for (var x = 0; x < _image.Width; x++)
            {
                var c = Raylib.GetImageColor(_image, x, y);
                pixels[y * _image.Width + x] = new Color(c.R, c.G, c.B, c.A);
            }
        }
        return pixels;
    }

    private void AfterDraw()
    {
        if (!_captureNext) return;
        _captureNext = false;
        if (_screenshotNext is { } path) Host.Window.SaveScreenshot(path);
        Rlgl.DrawRenderBatchActive();
        if (_hasImage) Raylib.UnloadImage(_image);
        _image = Raylib.LoadImageFromScreen();
        _hasImage = true;
    }

    public void Dispose()
    {
        if (_hasImage) Raylib.UnloadImage(_image);
        _hasImage = false;
        Host.Dispose();
    }
}
