namespace Engine.Di;

/// <summary>Creates injected values from two run-time arguments.</summary>
public interface IFactory<in TArg1, in TArg2, out TValue>
{
    TValue Create(TArg1 arg1, TArg2 arg2);
}
