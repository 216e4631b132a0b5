using Engine.Diagnostics;
using Engine.Scenes;

namespace Game.Tutorials.Framework;

/// <summary>The tutorial templates by tutorial key, read from the tutorials content file.</summary>
public sealed class TutorialsProvider
{
    public const string NullProvider = "Null tutorial provider";

    public Dictionary<string, Template>? tutorialHandlers;

    /// <summary>The template of <paramref name="key"/>, or null; an unknown key is no error.</summary>
    public Template? GetHandlerTemplate(string key)
    {
        if (tutorialHandlers is null)
        {
            Log.Error(NullProvider);
            return null;
        }
        return tutorialHandlers.GetValueOrDefault(key);
    }
}
