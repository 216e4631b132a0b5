using Engine.Scenes;

namespace Engine.Di;

/// <summary>An installer that lives on a scene object, listed in its scene context's installers.</summary>
public abstract class MonoInstaller : Component, IInstaller
{
    public DiContainer Container { get; private set; } = null!;

    public abstract void InstallBindings();

    public void Install(DiContainer container)
    {
        Container = container;
        InstallBindings();
    }
}
