using LocationGenerator.Shared.Interfaces;

namespace LocationGenerator.Runtime.Generator;

/// <summary>A candidate of a request: a configuration with one of its view keys.</summary>
public readonly record struct Qwe(IRoomPartInfoProvider AllowedElement, string ViewSceneObject);
