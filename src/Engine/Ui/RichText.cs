/*
 * Turns a label's marked-up string into a flat list of styled runs in one left-to-right pass.
 * Parse gathers plain text in a buffer and tracks the open tags: a stack each for colour, size and
 * link, and a depth count for bold. Flush closes the buffer into a run with the styles then in
 * force, so a style tag must call it before changing its stack or count.
 */
using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The labels' markup: <c>&lt;color=#RRGGBB[AA]&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;size=n&gt;</c>, <c>&lt;br&gt;</c>
/// and <c>&lt;link="id"&gt;</c>, each closed by its <c>&lt;/…&gt;</c> (but <c>&lt;br&gt;</c>). Anything else in
/// angle brackets is shown as written.
/// </summary>
internal static class RichText
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new List<Color>();
        var sizes = new List<float>();
        var links = new List<string>();
        var bold = 0;
        var pending = new StringBuilder();

        // The innermost open tag of each kind wins. An empty buffer adds no run, so adjacent tags
        // leave none behind.
        void Flush()
        {
            if (pending.Length == 0) return;
            runs.Add(new TextRun(
                pending.ToString(),
                colors.Count > 0 ? colors[^1] : null,
                bold > 0,
                sizes.Count > 0 ? sizes[^1] : null,
                links.Count > 0 ? links[^1] : null));
            pending.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            // A '<' with no '>' after it gives -1 and is kept as plain text.
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                pending.Append(text[i++]);
                continue;
            }
            var tag = text.Substring(i + 1, close - i - 1).Trim();
            var known = true;
            var name = tag;
            string? value = null;
            // Only the first '=' splits, so a link's id may itself contain '='.
            var eq = tag.IndexOf('=');
            if (eq >= 0)
            {
                name = tag[..eq].Trim();
                value = Unquote(tag[(eq + 1)..].Trim());
            }
            switch (name.ToLowerInvariant())
            {
                case "b" when value is null:
                    Flush();
                    bold++;
                    break;
                // With nothing open the guard fails and the tag is shown as written. Kinds close
                // independently, so overlapping tags work.
                case "/b" when bold > 0:
                    Flush();
                    bold--;
                    break;
                // The style does not change, so the line break joins the current run without a
                // flush.
                case "br" or "br/" or "br /" when value is null:
                    pending.Append('\n');
                    break;
                case "color" when value is not null && TryParseColor(value, out var color):
                    Flush();
                    colors.Add(color);
                    break;
                case "/color" when colors.Count > 0:
                    Flush();
                    colors.RemoveAt(colors.Count - 1);
                    break;
                case "size" when value is not null && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0:
                    Flush();
                    sizes.Add(size);
                    break;
                case "/size" when sizes.Count > 0:
                    Flush();
                    sizes.RemoveAt(sizes.Count - 1);
                    break;
                case "link" when value is not null:
                    Flush();
                    links.Add(value);
                    break;
                case "/link" when links.Count > 0:
                    Flush();
                    links.RemoveAt(links.Count - 1);
                    break;
                default:
                    known = false;
                    break;
            }
            if (known)
            {
                i = close + 1;
            }
            else
            {
                // Only the '<' is consumed, so a tag further in is still found: in "a < b <b>c",
                // the second '<' opens bold.
                pending.Append('<');
                i++;
            }
        }
        Flush();
        return runs;
    }

    /// <summary>
    /// The length test keeps a lone quote from being sliced with its end before its start.
    /// </summary>
    private static string Unquote(string value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

    private static bool TryParseColor(string value, out Color color)
    {
        var hex = value.StartsWith('#') ? value[1..] : value;
        // The parsed number is discarded; a false result makes the tag show as text.
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
        {
            color = default;
            return false;
        }
        color = Color.FromHex(hex);
        return true;
    }
}
