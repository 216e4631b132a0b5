namespace Game.App.Audio;

/// <summary>Sounds grouped by category for editing the container; the game never reads it.</summary>
public sealed class ConfigsEditorView
{
    public string category = "";
    public List<SoundConfig> configs = [];

    public ConfigsEditorView()
    {
    }

    public ConfigsEditorView(string category) => this.category = category;
}
