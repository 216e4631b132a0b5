namespace ECS.Shared.ECS.Shared.Interfaces;

/// <summary>The engine's scaled duration of the current frame, in seconds.</summary>
public interface IDeltaTimeProvider
{
    float DeltaTime { get; }
}
