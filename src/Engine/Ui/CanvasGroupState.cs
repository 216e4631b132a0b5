namespace Engine.Ui;

/// <summary>The combined effect of the canvas groups above an element.</summary>
internal readonly record struct CanvasGroupState(float Alpha, bool BlocksRaycasts, bool Interactable)
{
    public static readonly CanvasGroupState Open = new(1f, true, true);
}
