/*
 * Takes back a pooled object, whatever its pool's key type.
 */
namespace Game.App.Pools;

public interface IPool
{
    void Push(BasePoolingComponent component);
}
