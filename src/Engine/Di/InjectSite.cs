namespace Engine.Di;

/// <summary>One place that needs a value: a constructor or method parameter, a field or a property.</summary>
/// <param name="Description">How error chains name the site; null for a direct resolve.</param>
internal sealed record InjectSite(Type Type, object? Id, bool Optional, string? Description);
