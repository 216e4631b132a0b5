using Korvane.Shared.ECS.Shared.Enums;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IAttackPositionConfig
{
    IBoneData DefaultAttackPlace { get; }

    IReadOnlyList<IBoneData> AttackPlace { get; }

    /// <summary>The view bone that launches an attack slot.</summary>
    public interface IBoneData
    {
        AttackId AttackId { get; }

        string BoneName { get; }
    }
}
