namespace Game.Ai.Configs;

/// <summary>What a battler does in a fight: layers of behaviours, later ones of a layer stronger.</summary>
public interface IBehaviourAiConfig
{
    IReadOnlyList<ILayer> Layers { get; }

    public interface ILayer
    {
        IReadOnlyList<IBehaviourCreateFactoryObject> Behaviours { get; }
    }
}
