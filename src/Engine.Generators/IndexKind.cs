/*
 * Selects which index class and lookup method are generated for a component.
 */
namespace Engine.Generators;

internal enum IndexKind
{
    None,
    Primary,
    Multiple,
}
