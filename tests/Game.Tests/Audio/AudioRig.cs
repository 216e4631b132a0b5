/*
 * Sets up what the audio tests share: synthetic clips in a headless game's catalog, a container
 * that maps sound names to those clips, and a manager created over both. The guid constants tie
 * the two sides together, since the library registers a clip under the guid its sound config
 * refers to. Tests play through AudioManager's static methods, call Settle to let loads finish,
 * and read the result through Playing. Disposing the rig disposes the game.
 */
using Engine.Audio;
using Engine.Scenes;
using Game.App.Audio;
using Game.Tests.Support;

namespace Game.Tests.Audio;

/// <summary>A headless game with a few short test clips, a sounds container over two mixers and an audio manager.</summary>
internal sealed class AudioRig : IDisposable
{
    public const string BeepGuid = "beep-guid";
    public const string BoopGuid = "boop-guid";
    public const string LongGuid = "long-guid";

    /// <summary>
    /// The category caps default to 10, above the sound caps of 5, so a sound's own cap acts first
    /// unless a test lowers a category's.
    /// </summary>
    public AudioRig(int soundsCap = 10, int uiCap = 10, int beepCap = 5)
    {
        Game = new HeadlessGame();
        var library = new AudioClipLibrary(Game.Host.Assets);
        library.Add(new SynthClipDescription { Key = "test/beep", Guid = BeepGuid, Duration = 0.1f });
        library.Add(new SynthClipDescription { Key = "test/boop", Guid = BoopGuid, Duration = 0.1f, StartFrequency = 220f, EndFrequency = 220f });
        // Five seconds keeps this sound playing for a whole test, whereas the 0.1 second clips end
        // within a few frames.
        library.Add(new SynthClipDescription { Key = "test/long", Guid = LongGuid, Duration = 5f });
        SoundsMixer = new AudioMixer("Sounds");
        UiMixer = new AudioMixer("Ui");
        // Tests reach into soundConfigs by index, so Long must stay third.
        Sounds = new SoundsContainer
        {
            mixers =
            [
                new SoundsContainer.MixerData { category = "sounds", maxInstances = soundsCap, MixerGroup = SoundsMixer.Master },
                new SoundsContainer.MixerData { category = "ui", maxInstances = uiCap, MixerGroup = UiMixer.Master },
            ],
            soundConfigs =
            [
                Sound("Beep", BeepGuid, "sounds", beepCap),
                Sound("Boop", BoopGuid, "sounds", 5),
                Sound("Long", LongGuid, "sounds", 5),
            ],
        };
        // The pool tests count on exactly two objects being ready at the start.
        Manager = AudioManager.Create(Sounds, preInitCount: 2);
    }

    public HeadlessGame Game { get; }

    public AudioMixer SoundsMixer { get; }

    public AudioMixer UiMixer { get; }

    public SoundsContainer Sounds { get; }

    public AudioManager Manager { get; }

    public static SoundConfig Sound(string name, string guid, string category, int cap) =>
        new() { name = name, reference = guid, mixerKey = category, maxInstancesCount = cap };

    /// <summary>Runs frames until the loads asked for so far have completed.</summary>
    public void Settle() => Game.Frames(2);

    /// <summary>The audio objects lent out to playing sounds.</summary>
    public IReadOnlyList<AudioClipReference> Playing() =>
        Manager.pool.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf)
            .Select(o => o.Get<AudioClipReference>()!).ToList();

    public void Dispose() => Game.Dispose();
}
