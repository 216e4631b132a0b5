namespace Engine.Di;

/// <summary>Where a binding's instances come from.</summary>
internal enum BindingSource
{
    Construct,
    Instance,
    Method,
    ComponentOn,
    NewComponentOn,
}
