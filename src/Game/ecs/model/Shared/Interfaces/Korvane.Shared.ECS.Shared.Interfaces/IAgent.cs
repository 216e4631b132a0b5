namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>The navigation agent of one agent entity; its members come with the agents themselves.</summary>
public interface IAgent : IDisposable
{
}
