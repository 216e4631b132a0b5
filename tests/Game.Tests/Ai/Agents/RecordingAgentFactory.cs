/*
 * Hands out RecordingAgents and keeps them in order of creation, so tests can count and inspect
 * them.
 */
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Ai.Agents;

internal sealed class RecordingAgentFactory : IAgentFactory
{
    public List<RecordingAgent> Created { get; } = [];

    public IAgent CreateSimple(string name)
    {
        var agent = new RecordingAgent(name);
        Created.Add(agent);
        return agent;
    }
}
