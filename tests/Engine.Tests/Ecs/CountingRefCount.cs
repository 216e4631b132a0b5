using Engine.Ecs;

namespace Engine.Tests.Ecs;

/// <summary>A count that records no owners, standing in for a context's own choice of counting.</summary>
public sealed class CountingRefCount : IEntityRefCount
{
    public int RetainCount { get; private set; }

    public List<object> Owners { get; } = [];

    public void Retain(object owner)
    {
        RetainCount++;
        Owners.Add(owner);
    }

    public void Release(object owner)
    {
        RetainCount--;
        Owners.Remove(owner);
    }
}
