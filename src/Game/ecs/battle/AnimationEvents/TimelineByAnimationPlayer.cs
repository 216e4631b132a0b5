using Engine.Animation;
using Engine.Scenes;

namespace Korvane;

/// <summary>Plays a timeline on the view's director after its delay.</summary>
public sealed class TimelineByAnimationPlayer : ParticlePlayTrigger
{
    public float delay;
    public PlayableDirector? timelineDirector;
    public TimelineAsset? timelineAsset;

    protected override async Task Play(CancellationToken token)
    {
        if (!await WaitOwnDelay(delay, token)) return;
        // A director destroyed with its view during the wait has nothing left to move.
        if (timelineDirector.IsGone()) return;
        timelineDirector!.Asset = timelineAsset;
        timelineDirector.Play();
    }
}
