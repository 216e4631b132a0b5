/*
 * Bits that combine: Awoken, Enabled and Started together make 7.
 */
namespace Engine.Scenes;

[Flags]
internal enum ComponentState
{
    None = 0,
    Awoken = 1,
    Enabled = 2,
    Started = 4,
    Destroyed = 8,
}
