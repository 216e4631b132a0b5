/*
 * Wraps one stun type in a mutable class, as the element of StunsComponent's list.
 */
using Korvane.Shared.Enums;

namespace ECS.Components;

public class StunInfo
{
    public StunType StunType;
}
