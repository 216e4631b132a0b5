using System;
using System.Collections.Generic;
using System.Linq;

namespace Engine.Generators;

/// <summary>
/// The contexts list: "namespace X" once, then one context key per line in creation order, optionally
/// followed by ": I1, I2" (extra interfaces of its entity class). "#" starts a comment.
/// </summary>
internal sealed class ContextList
{
    private ContextList(string ns, IReadOnlyList<ContextModel> contexts)
    {
        Namespace = ns;
        Contexts = contexts;
    }

    public string Namespace { get; }

    public IReadOnlyList<ContextModel> Contexts { get; }

    public static ContextList Parse(string text)
    {
        var ns = "";
        var contexts = new List<ContextModel>();
        foreach (var rawLine in text.Split('\n'))
        {
            var comment = rawLine.IndexOf('#');
            var line = (comment >= 0 ? rawLine.Substring(0, comment) : rawLine).Trim();
            if (line.Length == 0) continue;
            if (line.StartsWith("namespace ", StringComparison.Ordinal))
            {
                ns = line.Substring("namespace ".Length).Trim();
                continue;
            }
            var colon = line.IndexOf(':');
            var key = (colon >= 0 ? line.Substring(0, colon) : line).Trim();
            var interfaces = colon >= 0
                ? line.Substring(colon + 1).Split(',').Select(i => i.Trim()).Where(i => i.Length > 0).ToList()
                : new List<string>();
            contexts.Add(new ContextModel(key, interfaces));
        }
        return new ContextList(ns, contexts);
    }
}
