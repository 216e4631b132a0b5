using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Timing;

namespace Game.App.Clock;

/// <summary>The engine's scaled frame delta.</summary>
public sealed class DeltaTimeProvider(GameTime time) : IDeltaTimeProvider
{
    public float DeltaTime => time.DeltaTime;
}
