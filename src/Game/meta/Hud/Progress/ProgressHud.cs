using Engine.Ui;

namespace MetaPart.Hud.Progress;

/// <summary>The built HUD: its canvas, the progress bar and the location title.</summary>
public sealed record ProgressHud(Canvas Canvas, ProgressBar Bar, CurrentLocationIndicator Title);
