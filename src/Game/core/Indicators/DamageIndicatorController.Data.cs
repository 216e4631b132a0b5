using System.Numerics;

namespace GameParts.Core.Indicators;

public sealed partial class DamageIndicatorController
{
    /// <summary>A live number: what it shows, its jitter in viewport space, its end handle and the battler it follows.</summary>
    public readonly record struct Data(DamageIndicator indicator, Vector3 offset, IDisposable disposeHandler, long source);
}
