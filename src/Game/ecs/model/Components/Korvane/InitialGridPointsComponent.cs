/*
 * Gives grid entities a GridPoints component of its own type, adding no members.
 */
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Grid]
public sealed class InitialGridPointsComponent : GridPoints;
