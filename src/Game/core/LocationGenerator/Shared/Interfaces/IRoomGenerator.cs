namespace LocationGenerator.Shared.Interfaces;

/// <summary>Lays the level out one step at a time, each part's entrance on the chosen exit of the part before it.</summary>
public interface IRoomGenerator
{
    /// <summary>The local directions the next step may take: several after a forking room, else the heading alone.</summary>
    void NextDirection(out List<MovementDirectionType> allowedDirection);

    /// <summary>Continues the level through exit <paramref name="exitIndex"/> of the last part.</summary>
    void SetNextDirection(int exitIndex);

    /// <summary>One step of biome <paramref name="biomId"/>, appended to <paramref name="fill"/> in order.</summary>
    void Generate(ref List<GeneratedElementInfo> fill, int biomId, int maxArenasCount);

    /// <summary>Places the part with that configuration after the last one; none when no catalogue holds it.</summary>
    GeneratedElementInfo? Put(string configGuid);
}
