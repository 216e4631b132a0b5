/*
 * Pairs data with the fixed priority by which a layer sorts, highest first.
 */
namespace Game.Ai;

public sealed class SortedElement<T>
{
    public SortedElement(int priority, T data)
    {
        Priority = priority;
        Data = data;
    }

    public int Priority { get; }

    public T Data { get; }
}
