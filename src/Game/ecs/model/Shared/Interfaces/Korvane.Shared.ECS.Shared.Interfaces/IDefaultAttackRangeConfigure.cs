/*
 * Supplies one read-only attack range as a part of IMobConfigure.
 */
namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IDefaultAttackRangeConfigure
{
    float DefaultAttackRange { get; }
}
