/*
 * Supplies one read-only speed as a part of IMobConfigure.
 */
namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface ISpeedConfigure
{
    float Speed { get; }
}
