/*
 * Narrows IAudioClip to a separate type without adding any members.
 */
namespace Game.App.Audio;

public interface IAudioClipWritable : IAudioClip
{
}
