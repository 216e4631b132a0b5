namespace Game.App.Audio;

/// <summary>How far a sound's own play settings replace the defaults.</summary>
public enum OverrideSoundConfigType
{
    Default = 0,
    CustomVolume = 1,
    FullCustom = 2,
}
