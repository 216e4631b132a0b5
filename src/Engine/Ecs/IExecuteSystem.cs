/*
 * A system whose work is one Execute call without arguments or result.
 */
namespace Engine.Ecs;

public interface IExecuteSystem : ISystem
{
    void Execute();
}
