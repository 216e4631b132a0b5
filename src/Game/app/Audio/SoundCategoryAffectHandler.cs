using Engine.Audio;
using Engine.Di;
using Engine.Scenes;
using R3;

namespace Game.App.Audio;

/// <summary>Mutes the sounds and interface mixers with the sounds switch and the music mixer with the music switch.</summary>
public sealed class SoundCategoryAffectHandler : Component
{
    private const float On = 0f;
    private const float Off = Decibels.Silence;

    public AudioMixer sounds = null!;
    public AudioMixer ui = null!;
    public AudioMixer music = null!;

    private ISoundsEnableService _soundsEnableService = null!;

    [Inject]
    public void Construct(ISoundsEnableService soundsEnableService)
    {
        _soundsEnableService = soundsEnableService;
        // As long as the switches themselves: the mixers follow them for the whole run.
        _soundsEnableService.IsSoundsEnabled.Subscribe(on =>
        {
            sounds.SetFloat(AudioMixer.MasterVolume, on ? On : Off);
            ui.SetFloat(AudioMixer.MasterVolume, on ? On : Off);
        });
        _soundsEnableService.IsMusicEnabled.Subscribe(on => music.SetFloat(AudioMixer.MasterVolume, on ? On : Off));
    }
}
