/*
 * Base for components with one float: write the field, read the property.
 */
using Engine.Ecs;

namespace Korvane.ECS.Components;

public abstract class FloatValueComponent : IComponent
{
    public float value;

    /// <summary>
    /// Virtual, so a subclass can return something other than the raw field.
    /// </summary>
    public virtual float Value => value;
}
