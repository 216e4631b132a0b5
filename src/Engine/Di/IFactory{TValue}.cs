namespace Engine.Di;

/// <summary>Creates injected values on demand.</summary>
public interface IFactory<out TValue>
{
    TValue Create();
}
