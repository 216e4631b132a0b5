namespace Engine.Di;

/// <summary>A plain installer; also the base of installers that are configuration objects holding data.</summary>
public abstract class Installer : IInstaller
{
    public DiContainer Container { get; private set; } = null!;

    public abstract void InstallBindings();

    public void Install(DiContainer container)
    {
        Container = container;
        InstallBindings();
    }
}
