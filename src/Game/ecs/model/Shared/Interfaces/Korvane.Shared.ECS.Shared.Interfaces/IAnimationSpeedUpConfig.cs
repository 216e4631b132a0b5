namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>How an attack rate maps to an attack-animation speed.</summary>
public interface IAnimationSpeedUpConfig
{
    float MinAttackRate { get; }

    float MaxAttackRate { get; }

    float MinAttackAnimationSpeed { get; }

    float MaxAttackAnimationSpeed { get; }

    bool CalculateUnclamped { get; }
}
