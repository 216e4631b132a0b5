namespace Engine.Di;

/// <summary>Called once when its context starts, after installation, in binding order.</summary>
public interface IInitializable
{
    void Initialize();
}
