/*
 * Declares no members, so it serves only as a type for bullet configurations.
 */
namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IBulletConfig
{
}
