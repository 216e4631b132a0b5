namespace Engine.Di;

internal static class FactoryContainer
{
    /// <summary>The container that built the factory; a factory made with <c>new</c> has none.</summary>
    public static DiContainer Of(DiContainer? container, Type factory) =>
        container ?? throw new InvalidOperationException($"{TypeNames.Of(factory)} was not created by a container; bind it with BindFactory.");
}
