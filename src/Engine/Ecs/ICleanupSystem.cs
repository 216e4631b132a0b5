/*
 * Adds a cleanup step to ISystem, which a class may combine with other steps.
 */
namespace Engine.Ecs;

public interface ICleanupSystem : ISystem
{
    void Cleanup();
}
