using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;

namespace Game.Tutorials.Overlays;

/// <summary>What the tutorials' overlays do alike: move their pointers onto a target and fade their groups on real time.</summary>
public static class OverlayGroups
{
    /// <summary>Every pointer root goes to <paramref name="position"/>, in list order.</summary>
    public static void MovePointers(IEnumerable<SceneObject> roots, Vector3 position)
    {
        foreach (var root in roots) root.Transform.Position = position;
    }

    /// <summary>Stops the running fades of the groups where they are.</summary>
    public static void KillFades(TweenRunner tweens, IEnumerable<CanvasGroup> groups)
    {
        foreach (var group in groups) tweens.KillById(group);
    }

    /// <summary>Fades one group to <paramref name="alpha"/> on unscaled time, so a slowed world does not slow it.</summary>
    public static Task Fade(TweenRunner tweens, CanvasGroup group, float alpha, float seconds) =>
        tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, seconds).SetId(group).ToTask();

    public static void SetAlpha(IEnumerable<CanvasGroup> groups, float alpha)
    {
        foreach (var group in groups) group.Alpha = alpha;
    }
}
