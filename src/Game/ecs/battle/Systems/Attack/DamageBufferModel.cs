using Korvane.Shared.ECS.Shared.Interfaces;

namespace Korvane.ECS.Systems.StartAttackSystem;

/// <summary>One hit; shared by reference by the attack, its damage applier and the listeners it is handed to.</summary>
public class DamageBufferModel : IDamageBufferModel
{
    /// <summary>Negative damage heals.</summary>
    public virtual float Damage { get; set; }

    public virtual bool IsCritDamage { get; set; }

    public virtual long AttackSourceBattlerId { get; set; }

    public virtual long AttackDestinationBattlerId { get; set; }

    public virtual int Bounces { get; set; }

    public virtual IIndicationConfig IndicationConfig { get; set; } = null!;
}
