namespace Engine.Di;

/// <summary>Something that adds bindings to a container: a plain installer or an installer component.</summary>
public interface IInstaller
{
    void Install(DiContainer container);
}
