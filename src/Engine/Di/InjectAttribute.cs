namespace Engine.Di;

/// <summary>
/// Marks what the container fills: fields, properties and methods (called after them), the constructor to use,
/// or a constructor or method parameter that needs an id or may go without a binding.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>Only a binding made <c>WithId</c> this id serves the site.</summary>
    public object? Id { get; init; }

    /// <summary>A missing binding leaves the site at its default instead of failing.</summary>
    public bool Optional { get; init; }
}
