namespace Engine.Ui;

/// <summary>The rect properties a behaviour may drive.</summary>
[Flags]
public enum DrivenTransformProperties
{
    None = 0,
    SizeDeltaX = 1,
    SizeDeltaY = 2,
}
