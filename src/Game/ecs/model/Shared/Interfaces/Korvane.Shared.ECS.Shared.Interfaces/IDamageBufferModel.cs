namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>One hit, immutable once handed to an attack.</summary>
public interface IDamageBufferModel
{
    float Damage { get; }

    bool IsCritDamage { get; }

    /// <summary>Ricochets still to come.</summary>
    int Bounces { get; }

    long AttackSourceBattlerId { get; }

    long AttackDestinationBattlerId { get; }

    IIndicationConfig IndicationConfig { get; }
}
