using Game.Tutorials;
using Game.Tutorials.Framework;

namespace Game.App.Content;

/// <summary>
/// The tutorials content file: for each tutorial the start handlers ask for, a handler template and an overlay
/// template the game has. A tutorial left out never starts; a key no start handler asks for is a typo.
/// </summary>
public static class TutorialsProviderLoader
{
    /// <summary>The keys the start handlers ask for.</summary>
    public static IReadOnlyList<string> TutorialKeys { get; } = ["main-core-tutorial", "ability-tutorial", "quest-tutorial", "hero-tutorial"];

    /// <exception cref="BrokenContentException">A file the game cannot run with.</exception>
    public static TutorialsProvider Load(string contentRoot)
    {
        var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, TutorialsProviderData.AssetKey));
        var data = file.Load<TutorialsProviderData>();
        if (data.tutorialHandlers is null) throw file.Broken("", "tutorialHandlers", "the tutorials by key are missing.");
        var provider = new TutorialsProvider { tutorialHandlers = new(StringComparer.Ordinal) };
        foreach (var (key, entry) in data.tutorialHandlers)
        {
            var at = $"tutorialHandlers['{key}']";
            if (!TutorialKeys.Contains(key)) throw file.Broken(at, "(the key)", $"no tutorial is started as '{key}'; the tutorials are {string.Join(", ", TutorialKeys)}.");
            if (entry is null) throw file.Broken(at, "(the whole entry)", "the entry is empty.");
            if (!TutorialTemplates.Handlers.TryGetValue(entry.template, out var handler))
                throw file.Broken(at, "template", $"'{entry.template}' is no tutorial template; the templates are {string.Join(", ", TutorialTemplates.Handlers.Keys)}.");
            if (!TutorialTemplates.Overlays.ContainsKey(entry.overlay))
                throw file.Broken(at, "overlay", $"'{entry.overlay}' is no tutorial overlay; the overlays are {string.Join(", ", TutorialTemplates.Overlays.Keys)}.");
            provider.tutorialHandlers[key] = handler(entry.overlay);
        }
        return provider;
    }
}
