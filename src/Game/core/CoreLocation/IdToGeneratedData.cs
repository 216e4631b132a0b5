using LocationGenerator.Shared;

namespace GameParts.Core.CoreLocation;

/// <summary>A placed part with the local path id its chunk and arena share.</summary>
public readonly record struct IdToGeneratedData(int ID, GeneratedElementInfo ElementInfo);
