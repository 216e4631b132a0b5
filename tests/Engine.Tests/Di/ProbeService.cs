namespace Engine.Tests.Di;

/// <summary>What <see cref="InjectionProbe"/> needs bound.</summary>
public sealed class ProbeService
{
    public string Name { get; init; } = "";
}
