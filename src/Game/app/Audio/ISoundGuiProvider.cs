/*
 * Exposes a clip's GUID; SoundConfig answers "" without a reference.
 */
namespace Game.App.Audio;

public interface ISoundGuiProvider
{
    string AudioGuid { get; }
}
