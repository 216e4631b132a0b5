/*
 * An empty base that gives systems with different steps one common type.
 */
namespace Engine.Ecs;

public interface ISystem
{
}
