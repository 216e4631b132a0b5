using Engine.Assets;

namespace Engine.Audio;

/// <summary>Synthesises described clips and registers each in the catalog under its key and GUID, to load like any asset.</summary>
public sealed class AudioClipLibrary(AssetCatalog catalog)
{
    public AudioClip Add(SynthClipDescription description)
    {
        if (string.IsNullOrWhiteSpace(description.Key)) throw new ArgumentException("A described sound needs a key.", nameof(description));
        var clip = ClipSynthesizer.Synthesize(description);
        catalog.RegisterAsset(description.Key, clip, description.Guid);
        return clip;
    }

    public void AddRange(IEnumerable<SynthClipDescription> descriptions)
    {
        foreach (var d in descriptions)
            Add(d);
    }
}
