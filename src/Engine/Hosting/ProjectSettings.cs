using System.Numerics;
using Engine.Ui;

namespace Engine.Hosting;

/// <summary>
/// What a game fixes for every host it makes: its canvases' sorting layers, its window's size rule and the
/// size its interface is authored for. The engine's own are one "Default" layer and a plain 800x600 window
/// and interface.
/// </summary>
public sealed record ProjectSettings
{
    public SortingLayers SortingLayers { get; init; } = new(SortingLayers.Default);

    public WindowSizeRule Window { get; init; } = new();

    /// <summary>The canvas size a <see cref="CanvasScaler"/> fits to the window unless it is given its own.</summary>
    public Vector2 ReferenceResolution { get; init; } = new(800, 600);
}
