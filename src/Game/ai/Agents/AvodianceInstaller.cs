using Engine.Di;

namespace Game.Ai.Agents;

/// <summary>Binds the agent factory where the battle world's systems are injected.</summary>
public sealed class AvodianceInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.BindInterfacesTo<AgentFactory>().AsSingle();
}
