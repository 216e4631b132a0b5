/*
 * Exposes contexts as plain IContext, so callers need not know their entity classes.
 */
namespace Engine.Ecs;

public interface IContexts
{
    IContext[] allContexts { get; }
}
