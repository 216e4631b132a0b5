using LocationGenerator.Runtime.Generator;

namespace LocationGenerator.Internal;

/// <summary>The level's content as loaded at start: the biome catalogues, the generation settings and the room views.</summary>
public sealed record RoomContent(BiomConfigProvider Biomes, DungeonGenerationConfig Generation, IReadOnlyList<RoomViewData> Views);
