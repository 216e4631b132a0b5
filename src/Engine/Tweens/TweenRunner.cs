using System.Numerics;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Tweens;

/// <summary>Makes tweens and plays them in <see cref="FramePhase.PostUpdate"/>.</summary>
public sealed class TweenRunner : IDisposable
{
    private readonly GameTime _time;
    private readonly IDisposable _registration;
    private readonly List<Tween> _playing = [];
    private readonly List<(Tween Tween, long Frame)> _fresh = [];

    public TweenRunner(GameTime time, FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(time);
        ArgumentNullException.ThrowIfNull(loop);
        _time = time;
        _registration = loop.Add(FramePhase.PostUpdate, Tick);
    }

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new ValueTween<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2>(getter, setter, end, duration, Vector2.Lerp));

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3>(getter, setter, end, duration, Vector3.Lerp));

    /// <summary>Tweens an RGBA colour (0..1 a channel); overshooting eases are held inside that range.</summary>
    public ValueTween<Vector4> ToColor(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Add(new ValueTween<Vector4>(getter, setter, end, duration,
            static (a, b, t) => Vector4.Clamp(Vector4.Lerp(a, b, t), Vector4.Zero, Vector4.One)));

    /// <summary>Hands <paramref name="onValue"/> each value from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public ValueTween<float> Value(float from, float to, float duration, Action<float> onValue) =>
        To(() => from, onValue, to, duration);

    public TweenSequence Sequence() => Add(new TweenSequence());

    /// <summary>Kills the runner's tweens tagged <paramref name="id"/>; answers how many.</summary>
    public int KillById(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        var killed = 0;
        // A completing kill runs callbacks that may make tweens; walk copies.
        foreach (var tween in (Tween[])[.. _playing, .. _fresh.Select(f => f.Tween)])
        {
            if (tween.Owner is not null || !tween.IsActive || !id.Equals(tween.Id)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void Dispose() => _registration.Dispose();

    private TTween Add<TTween>(TTween tween) where TTween : Tween
    {
        _fresh.Add((tween, _time.FrameCount));
        return tween;
    }

    private void Tick()
    {
        // A tween counts from the first frame begun after it was made: the delta of the frame it was made in
        // had passed already. Those taken by a sequence play there instead.
        var frame = _time.FrameCount;
        var waiting = 0;
        for (var i = 0; i < _fresh.Count; i++)
        {
            var (tween, made) = _fresh[i];
            if (tween.Owner is not null || !tween.IsActive) continue;
            if (made < frame) _playing.Add(tween);
            else _fresh[waiting++] = (tween, made);
        }
        _fresh.RemoveRange(waiting, _fresh.Count - waiting);

        var count = _playing.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _playing[i];
            if (tween.IsActive)
            {
                try
                {
                    tween.Step(tween.Scaled ? _time.DeltaTime : _time.UnscaledDeltaTime);
                }
                catch (Exception ex)
                {
                    tween.Fail(ex);
                }
            }
            if (tween.IsActive) _playing[kept++] = tween;
        }
        _playing.RemoveRange(kept, count - kept);
    }
}
