using Korvane.ECS.FeatureInstaller;

namespace Korvane.Shared.ECS.Shared.Interfaces.ECSContexts;

/// <summary>The binding under which the battle world host is known.</summary>
public interface IMainCoreEcsContext : IECSContext
{
}
