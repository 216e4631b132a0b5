namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>The blackboard of one battler's behaviours, by string key.</summary>
public interface IBehaviourContext : IDisposable
{
    void Put(string key, object value);
}
