using Engine.Assets;
using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Tasks;
using Game.App.Audio;

namespace Korvane.Battlers.Sounds;

/// <summary>
/// A sound of a view under one event key, played through the audio manager after the player's delay. A new request
/// cancels the pending one, so a key that comes again before the delay has run out restarts the wait.
/// </summary>
public abstract class BaseSoundByAnimationPlayer : Component
{
    public string eventName = "";
    private CancellationTokenSource _cts = new();

    public string EventName => eventName;

    protected abstract Task Play(CancellationToken token);

    public async Task Play(float delay)
    {
        _cts.Cancel();
        _cts = new CancellationTokenSource();
        var token = _cts.Token;
        await SceneObject.Host.Tasks.Delay(delay, cancellationToken: token).SuppressCancellationThrow();
        if (token.IsCancellationRequested) return;
        await Play(token);
    }

    /// <summary>
    /// The concrete players' play: their own delay, then the sound <paramref name="choose"/> picks (none: nothing),
    /// with a pitch drawn between the bounds, both included, when <paramref name="randomPitch"/> is set.
    /// </summary>
    protected async Task PlayAfter(float delay, Func<AudioReference?> choose, bool randomPitch, float minPitch, float maxPitch, CancellationToken token)
    {
        await SceneObject.Host.Tasks.Delay(delay, cancellationToken: token).SuppressCancellationThrow();
        // The view may have gone during the wait.
        if (token.IsCancellationRequested || SceneObject.IsGone()) return;
        if (choose() is not { IsSet: true } reference) return;
        if (AudioManager.Play(reference.AssetGUID) is not { } sound)
        {
            Log.Error($"No sound for file `{SceneObject.Host.Assets.KeyOf(new AssetReference(reference.AssetGUID)) ?? reference.AssetGUID}`");
            return;
        }
        if (randomPitch) await SetPitch(sound, EngineRandom.Range(minPitch, maxPitch));
    }

    /// <summary>
    /// A sound gets its pooled source only once its clip has loaded, a frame after it was asked for; the pitch goes on
    /// the source as soon as it is there, and is dropped when the sound ends first.
    /// </summary>
    private async Task SetPitch(IAudioClip sound, float pitch)
    {
        if (sound.AudioClip is null)
        {
            var ended = false;
            sound.OnDisposed += _ => ended = true;
            await SceneObject.Host.Tasks.WaitUntil(() => ended || sound.AudioClip is not null);
        }
        if (sound.AudioClip is { } source) source.AudioSource.Pitch = pitch;
    }
}
