/*
 * Adds an initialization step to ISystem, taking no arguments and returning nothing.
 */
namespace Engine.Ecs;

public interface IInitializeSystem : ISystem
{
    void Initialize();
}
