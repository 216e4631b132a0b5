using ECS.Shared.ECS.Shared.Interfaces;

namespace Game.Benchmarks;

/// <summary>The world's clock at one frame of 1/60 s, so every measured tick does the same work.</summary>
internal sealed class FixedDelta : IDeltaTimeProvider
{
    public float DeltaTime => 1f / 60f;
}
