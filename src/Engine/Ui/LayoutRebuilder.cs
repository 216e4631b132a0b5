namespace Engine.Ui;

/// <summary>Lays a rect's group out again now, rather than at the next frame's layout pass.</summary>
public static class LayoutRebuilder
{
    /// <summary>How many rebuilds were asked for since the process started; tests read the difference.</summary>
    public static int Requests { get; private set; }

    /// <summary>Arranges the nearest layout group on <paramref name="rect"/> or above it.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        Requests++;
        for (var t = (Scenes.Transform?)rect; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Get<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            {
                group.Arrange();
                return;
            }
        }
    }
}
