using Engine.Di;
using Engine.Scenes;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Agents;

/// <summary>Makes agents on objects of their own under one root kept across scene loads.</summary>
public sealed class AgentFactory : IAgentFactory
{
    private readonly DiContainer _container;
    private readonly Transform _root;

    public AgentFactory(DiContainer container)
    {
        _container = container;
        var root = new SceneObject("==AgentsRoot===");
        SceneObject.DontDestroyOnLoad(root);
        _root = root.Transform;
    }

    public IAgent CreateSimple(string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(_root);
        return _container.InstantiateComponent<Agent>(obj);
    }
}
