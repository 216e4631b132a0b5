namespace Engine.Di;

/// <summary>
/// What the resolution in progress on this thread is building and for which site, across containers and
/// factory methods, so errors can name the chain and cycles are caught.
/// </summary>
internal static class ResolutionChain
{
    [ThreadStatic] private static List<Entry>? _entries;

    private static List<Entry> Entries => _entries ??= [];

    public static void PushSite(string? site) => Entries.Add(new Entry(site, null, null));

    public static void PushBuild(Binding? binding, Type type) => Entries.Add(new Entry(null, binding, type));

    public static void Pop() => Entries.RemoveAt(Entries.Count - 1);

    /// <summary>" (needed by inner &lt;- outer)", innermost site first; empty at the top level.</summary>
    public static string NeededBy(string? innermost)
    {
        var sites = new List<string>();
        if (innermost is not null) sites.Add(innermost);
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            if (Entries[i].Site is { } site) sites.Add(site);
        }
        return sites.Count == 0 ? "" : $" (needed by {string.Join(" <- ", sites)})";
    }

    /// <summary>"A -> B -> A": the types built from the binding's first entry on, then the binding's again.</summary>
    public static string Cycle(Binding binding, Type type)
    {
        var start = Entries.FindIndex(e => ReferenceEquals(e.Binding, binding));
        var types = Entries.Skip(Math.Max(start, 0)).Where(e => e.Built is not null).Select(e => TypeNames.Of(e.Built!)).ToList();
        types.Add(TypeNames.Of(type));
        return string.Join(" -> ", types);
    }

    private readonly record struct Entry(string? Site, Binding? Binding, Type? Built);
}
