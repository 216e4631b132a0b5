namespace Engine.Di;

/// <summary>Creates injected values from a run-time argument.</summary>
public interface IFactory<in TArg, out TValue>
{
    TValue Create(TArg arg);
}
