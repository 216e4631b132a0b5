/*
 * Reads the clips, mixers and sounds files in that order, throwing at the first entry the game
 * cannot run with and only warning where play can go on. The order matters: the clip check hands
 * back the known GUIDs and the mixer check the built mixers, and the sounds check tests its
 * references against both. A fault is reported by its place, such as soundConfigs[3], and its
 * field, so whoever edits the file can find the entry.
 */
using System.Globalization;
using Engine.Audio;
using Game.App.Audio;

namespace Game.App.Content;

/// <summary>
/// The sound files: clips that can be synthesised, mixers that can be built, sounds whose clips and mixer groups
/// exist. What the audio manager settles while it plays (a name, GUID or category used twice, a missing or blank
/// category, a cap below 1) starts with a warning.
/// </summary>
internal static class SoundContentCheck
{
    // Ten minutes: a clip is synthesised whole at start, and a longer one costs seconds and gigabytes.
    private const float LongestClip = 600f;

    /// <summary>
    /// CheckMixers looks these names up with exact case once the whole file is read, so renaming
    /// one of these mixers in the content stops the start.
    /// </summary>
    private static readonly string[] MutedMixers = [SoundAssets.SoundsMixer, SoundAssets.UiMixer, SoundAssets.MusicMixer];

    public static void Run(string contentRoot)
    {
        var clipsFile = ContentFile.Read(ContentCheck.PathOf(contentRoot, SoundAssets.ClipsKey));
        var clipGuids = CheckClips(clipsFile, clipsFile.Load<List<SynthClipDescription>>());
        var mixersFile = ContentFile.Read(ContentCheck.PathOf(contentRoot, SoundAssets.MixersKey));
        var mixers = CheckMixers(mixersFile, mixersFile.Load<List<AudioMixerDescription>>());
        var soundsFile = ContentFile.Read(ContentCheck.PathOf(contentRoot, SoundAssets.SoundsKey));
        CheckSounds(soundsFile, soundsFile.Load<SoundsContainer>(), clipGuids, mixers);
    }

    private static HashSet<string> CheckClips(ContentFile file, List<SynthClipDescription> clips)
    {
        // Both tables map a value to the index of its first entry, so a duplicate can name it: if
        // entries 0 and 4 share a key, entry 4 fails TryAdd and the message points to [0].
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        // The catalog finds a clip by its GUID whatever the case.
        var guids = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            var at = $"[{i}]";
            // The blank tests come before the tables because a dictionary refuses a null key with
            // an exception that would not name the entry.
            if (string.IsNullOrWhiteSpace(clip.Key)) throw file.Broken(at, "Key", "a clip needs the key it is registered under.");
            if (string.IsNullOrWhiteSpace(clip.Guid)) throw file.Broken(at, "Guid", "a clip needs the GUID sounds refer to it by.");
            if (!keys.TryAdd(clip.Key, i)) throw file.Broken(at, "Key", $"the key '{clip.Key}' is used by entry [{keys[clip.Key]}] already.");
            if (!guids.TryAdd(clip.Guid, i)) throw file.Broken(at, "Guid", $"the GUID '{clip.Guid}' is used by entry [{guids[clip.Guid]}] already.");
            CheckSynthesis(file, at, "", clip);
        }
        // The set is given the comparer again because the copied keys do not bring it along;
        // without it a sound that writes the GUID in another case would be refused.
        return new HashSet<string>(guids.Keys, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>What the synthesiser needs of a clip and its layers.</summary>
    private static void CheckSynthesis(ContentFile file, string at, string prefix, SynthClipDescription clip)
    {
        // Written as a negated comparison so that NaN is refused too: NaN > 0 is false, whereas a
        // test for <= 0 would let it through.
        if (!(clip.Duration > 0f)) throw file.Broken(at, prefix + "Duration", Invariant($"{clip.Duration} s: a clip must last longer than 0 s."));
        if (clip.Duration > LongestClip) throw file.Broken(at, prefix + "Duration", Invariant($"{clip.Duration} s is longer than the {LongestClip} s a clip may last."));
        if (clip.StartFrequency < 0f) throw file.Broken(at, prefix + "StartFrequency", "a frequency cannot be negative.");
        if (clip.EndFrequency < 0f) throw file.Broken(at, prefix + "EndFrequency", "a frequency cannot be negative.");
        if (clip.NoiseMix is < 0f or > 1f) throw file.Broken(at, prefix + "NoiseMix", "the noise mix is a share from 0 to 1.");
        var envelope = clip.Envelope;
        if (envelope.Attack < 0f) throw file.Broken(at, prefix + "Envelope.Attack", "a time cannot be negative.");
        if (envelope.Decay < 0f) throw file.Broken(at, prefix + "Envelope.Decay", "a time cannot be negative.");
        if (envelope.Release < 0f) throw file.Broken(at, prefix + "Envelope.Release", "a time cannot be negative.");
        if (envelope.Sustain is < 0f or > 1f) throw file.Broken(at, prefix + "Envelope.Sustain", "the sustain is a level from 0 to 1.");
        // A layer is a clip description itself and must meet the same limits. The prefix grows
        // with the depth, so a bad duration two layers down is reported as Layer.Layer.Duration;
        // the recursion ends at a clip without a layer.
        if (clip.Layer is { } layer) CheckSynthesis(file, at, prefix + "Layer.", layer);
    }

    private static Dictionary<string, AudioMixer> CheckMixers(ContentFile file, List<AudioMixerDescription> descriptions)
    {
        var mixers = new Dictionary<string, AudioMixer>(StringComparer.Ordinal);
        var entries = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < descriptions.Count; i++)
        {
            var mixer = descriptions[i];
            var at = $"[{i}]";
            if (!entries.TryAdd(mixer.Name, i)) throw file.Broken(at, "Name", $"the mixer '{mixer.Name}' is listed at entry [{entries[mixer.Name]}] already.");
            // The master group counts as present without being listed, so a group may name it as
            // parent, and listing it again is refused as a duplicate.
            var groups = new HashSet<string>(StringComparer.Ordinal) { AudioMixer.MasterGroup };
            for (var j = 0; j < mixer.Groups.Count; j++)
            {
                var group = mixer.Groups[j];
                // A group's own name is added only after this test, so it cannot be its own parent
                // and no cycle can form. With Battle under Music, Music must come first; the other
                // way round throws. A null parent passes.
                if (group.Parent is { } parent && !groups.Contains(parent))
                    throw file.Broken(at, $"Groups[{j}].Parent", $"the group '{parent}' is not listed before this one.");
                if (!groups.Add(group.Name)) throw file.Broken(at, $"Groups[{j}].Name", $"the mixer has a group '{group.Name}' already.");
            }
            // Runs after the group loop, so an exposed parameter may point to any group of the
            // mixer, wherever it is listed.
            foreach (var (parameter, group) in mixer.Exposed)
            {
                if (!groups.Contains(group)) throw file.Broken(at, $"Exposed.{parameter}", $"the mixer has no group '{group}'.");
            }
            // The mixer is built only from a description that passed the checks above, and Add
            // cannot meet a repeated name because the entries table has refused it already.
            mixers.Add(mixer.Name, AudioMixer.FromDescription(mixer));
        }
        foreach (var name in MutedMixers)
        {
            if (!mixers.ContainsKey(name)) throw file.Broken("", "Name", $"no mixer is named '{name}', which the sound switches mute.");
        }
        return mixers;
    }

    private static void CheckSounds(ContentFile file, SoundsContainer sounds, HashSet<string> clipGuids, Dictionary<string, AudioMixer> mixers)
    {
        // Comes first because each sound below is tested against the categories it returns.
        var categories = CheckCategories(file, sounds.mixers, mixers);
        var names = new Dictionary<string, int>(StringComparer.Ordinal);
        var guids = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < sounds.soundConfigs.Count; i++)
        {
            var sound = sounds.soundConfigs[i];
            var at = $"soundConfigs[{i}]";
            // The pattern fails for a null reference as well as an unset one, so both end here,
            // before the GUID is read.
            if (sound.reference is not { IsSet: true }) throw file.Broken(at, "reference", "a sound needs the GUID of its clip.");
            if (!clipGuids.Contains(sound.AudioGuid)) throw file.Broken(at, "reference", $"no clip of the clips file has the GUID '{sound.AudioGuid}'.");
            // A failed TryAdd leaves the first index in place, so a third sound of the same name
            // is also told about the first one.
            if (!names.TryAdd(sound.name, i)) file.Warn(at, "name", $"soundConfigs[{names[sound.name]}] has the name '{sound.name}' already and answers for it.");
            if (!guids.TryAdd(sound.AudioGuid, i)) file.Warn(at, "reference", $"soundConfigs[{guids[sound.AudioGuid]}] plays the clip '{sound.AudioGuid}' already and answers for it.");
            // The two branches exclude each other, so a sound gets at most one warning about its
            // category, and the check goes on.
            if (string.IsNullOrWhiteSpace(sound.mixerKey) && !categories.Contains(""))
                file.Warn(at, "mixerKey", "a blank category selects the category \"\", which the category table does not hold; this sound will not play.");
            else if (!string.IsNullOrWhiteSpace(sound.mixerKey) && !categories.Contains(sound.mixerKey))
                file.Warn(at, "mixerKey", $"the category table does not hold '{sound.mixerKey}'; this sound will not play.");
            if (sound.maxInstancesCount < 1) file.Warn(at, "maxInstancesCount", $"a cap of {sound.maxInstancesCount} lets one instance of the sound play at a time.");
        }
    }

    /// <summary>The categories the container's table will hold: it stops at a repeated name, as the audio manager builds it.</summary>
    private static HashSet<string> CheckCategories(ContentFile file, List<SoundsContainer.MixerData> entries, Dictionary<string, AudioMixer> mixers)
    {
        var categories = new Dictionary<string, int>(StringComparer.Ordinal);
        // Turns false at the first repeated name, and no category is added after that. Rows Music,
        // Ui, Music, Voice give only Music and Ui, so CheckSounds then warns about a sound in
        // Voice.
        var complete = true;
        for (var i = 0; i < entries.Count; i++)
        {
            var category = entries[i];
            var at = $"mixers[{i}]";
            if (SoundAssets.FindGroup(mixers, category.audioMixerGroup) is null)
                throw file.Broken(at, "audioMixerGroup", $"'{category.audioMixerGroup}' is no mixer or group of the mixers file.");
            if (category.category.Length > 0 && string.IsNullOrWhiteSpace(category.category))
                file.Warn(at, "category", "a blank key selects the category \"\", so this one is never found.");
            if (category.maxInstances < 1) file.Warn(at, "maxInstances", $"a cap of {category.maxInstances} lets one sound of the category play at a time.");
            // Placed below the group and cap checks so that rows after the repeated name still go
            // through them.
            if (!complete) continue;
            if (!categories.TryAdd(category.category, i))
            {
                file.Warn(at, "category", $"mixers[{categories[category.category]}] is the category '{category.category}' already; the category table stops here.");
                complete = false;
            }
        }
        return [.. categories.Keys];
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is chosen here; a plain
    /// string parameter would arrive already formatted for the machine's culture, with 0.5 perhaps
    /// written as 0,5.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
