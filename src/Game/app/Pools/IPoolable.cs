/*
 * Lets a caller return an object without knowing its pool.
 */
namespace Game.App.Pools;

public interface IPoolable
{
    void ReturnToPool();
}
