/*
 * Draws the loading screen straight onto the window's painter each frame, without interface
 * objects. Awake takes the running host, OnEnable adds Draw to the frame loop, and OnDisable takes
 * it out again. Sizes and positions are worked out anew from the window on every draw.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.App.Boot;

/// <summary>A plain loading screen: the title and a bar that fills while the game starts.</summary>
public sealed class LoadingScreenView : Component
{
    private static readonly Color Background = Color.FromHex("#1B2432");
    private static readonly Color Accent = Color.FromHex("#F2B33D");
    private static readonly Color Track = Color.FromHex("#2E3B50");
    private static readonly Color Caption = Color.FromHex("#C9D3E0");

    private IDisposable? _draw;
    private GameHost _host = null!;

    protected override void Awake() => _host = GameHost.Current ?? throw new InvalidOperationException("The loading screen needs a running host.");

    /// <summary>
    /// The returned handle is the only way back out of the loop, so OnDisable needs it.
    /// </summary>
    protected override void OnEnable() => _draw = _host.Loop.Add(FramePhase.Draw, Draw);

    protected override void OnDisable() => _draw?.Dispose();

    private void Draw()
    {
        var painter = _host.Window.Painter;
        var w = (float)_host.Window.Width;
        var h = (float)_host.Window.Height;
        painter.Clear(Background);

        var titleSize = w * 0.11f;
        var title = GameInfo.Title;
        painter.DrawText(title, (w - painter.MeasureText(title, titleSize)) / 2f, h * 0.38f, titleSize, Color.White);

        var barWidth = w * 0.6f;
        // The floor of 6 takes over in windows less than 500 high.
        var barHeight = MathF.Max(6f, h * 0.012f);
        var barX = (w - barWidth) / 2f;
        var barY = h * 0.58f;
        // The bar follows the clock, not real loading progress: it refills about every 2.86
        // seconds, and at 4 seconds 1.4 wraps to 0.4.
        var progress = (_host.Time.UnscaledTime * 0.35f) % 1f;
        painter.FillRect(barX, barY, barWidth, barHeight, Track);
        painter.FillRect(barX, barY, barWidth * progress, barHeight, Accent);

        var captionSize = w * 0.045f;
        const string caption = "Loading...";
        painter.DrawText(caption, (w - painter.MeasureText(caption, captionSize)) / 2f, barY + barHeight * 3f, captionSize, Caption);
    }
}
