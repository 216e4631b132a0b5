using System.Numerics;
using Engine.Ui;

namespace Game.Tests.Ui.Privacy;

/// <summary>Window pixels over a label's links, found by asking the label itself across its rect.</summary>
internal static class LinkPoints
{
    /// <summary>The middle pixel of each link id's hits; under the key "" a pixel of the label with no link under it.</summary>
    public static Dictionary<string, Vector2> Of(Label label)
    {
        var hits = new Dictionary<string, List<Vector2>>();
        var rect = label.RectTransform.Rect;
        for (var y = rect.YMin + 2f; y < rect.YMax; y += 4f)
        {
            for (var x = rect.XMin + 2f; x < rect.XMax; x += 4f)
            {
                var screen = label.RectTransform.LocalPointToScreenPoint(new Vector2(x, y));
                var id = label.FindLinkAt(screen) ?? "";
                if (!hits.TryGetValue(id, out var list)) hits[id] = list = [];
                list.Add(screen);
            }
        }
        return hits.ToDictionary(h => h.Key, h => h.Value[h.Value.Count / 2]);
    }

    /// <summary>A pixel of the words just before a link, on the link's row: plain text, not the label's empty margin.</summary>
    public static Vector2 PlainTextBefore(Label label, string linkId)
    {
        var link = Of(label)[linkId];
        for (var dx = 4f; dx < 200f; dx += 2f)
        {
            var at = link with { X = link.X - dx };
            if (label.FindLinkAt(at) is null) return at with { X = at.X - 12f };
        }
        throw new InvalidOperationException($"No plain text before the link '{linkId}'.");
    }
}
