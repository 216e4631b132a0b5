namespace Engine.Reactive;

/// <summary>R3's default time provider: the scaled game time installed in this thread or async flow, else R3's own.</summary>
internal sealed class FlowTimeProvider(TimeProvider fallback) : TimeProvider
{
    private TimeProvider Target => EngineReactive.Running?.ScaledTime ?? fallback;

    public override long TimestampFrequency => Target.TimestampFrequency;

    public override long GetTimestamp() => Target.GetTimestamp();

    public override DateTimeOffset GetUtcNow() => Target.GetUtcNow();

    public override TimeZoneInfo LocalTimeZone => Target.LocalTimeZone;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        Target.CreateTimer(callback, state, dueTime, period);
}
