namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IAgentFactory
{
    /// <summary>A new agent on an object of this name; the caller initialises it next.</summary>
    IAgent CreateSimple(string name);
}
