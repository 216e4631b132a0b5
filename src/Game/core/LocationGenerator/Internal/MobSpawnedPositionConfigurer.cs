using Engine.Scenes;

namespace LocationGenerator.Internal;

/// <summary>Marks a mob spawn point while a room is authored; the authoring tools read its local position.</summary>
public sealed class MobSpawnedPositionConfigurer : Component;
