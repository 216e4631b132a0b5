using Engine.Scenes;

namespace Korvane.Battlers;

public static class TransformExtension
{
    /// <summary>The first descendant, depth first in child order, for which <paramref name="query"/> holds; the parent itself is not tested.</summary>
    public static Transform? FirstChildOrDefault(this Transform parent, Func<Transform, bool> query)
    {
        foreach (var child in parent.Children)
        {
            if (query(child)) return child;
            if (child.FirstChildOrDefault(query) is { } found) return found;
        }
        return null;
    }
}
