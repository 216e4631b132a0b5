/*
 * Adds a teardown step to ISystem, taking no arguments and returning nothing.
 */
namespace Engine.Ecs;

public interface ITearDownSystem : ISystem
{
    void TearDown();
}
