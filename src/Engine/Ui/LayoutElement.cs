using Engine.Scenes;

namespace Engine.Ui;

/// <summary>A child's own say in its group's layout: the height a vertical group gives it, when set.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The height a vertical layout group gives this child; negative leaves it to the child's label, if any, or the group.</summary>
    public float PreferredHeight { get; set; } = -1f;
}
