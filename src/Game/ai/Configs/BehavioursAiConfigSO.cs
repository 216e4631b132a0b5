namespace Game.Ai.Configs;

/// <summary>The AI configuration asset of one hero or mob kind.</summary>
public sealed class BehavioursAiConfigSO : IBehaviourAiConfig
{
    public List<Layer> layers = [];

    public IReadOnlyList<IBehaviourAiConfig.ILayer> Layers => layers;

    public sealed class Layer : IBehaviourAiConfig.ILayer
    {
        public List<BaseBehaviour> behaviours = [];

        public IReadOnlyList<IBehaviourCreateFactoryObject> Behaviours => behaviours;
    }
}
