namespace Engine.Ecs;

/// <summary>
/// A reference stored in an array of structs: such arrays are not covariant, so a store skips the runtime's
/// element type check that every store into a reference array pays.
/// </summary>
internal struct Held<T> where T : class
{
    public T? Value;
}
