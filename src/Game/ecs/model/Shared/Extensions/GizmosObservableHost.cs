using Engine.Scenes;
using R3;

namespace Korvane.Shared.ECS.Shared.Extensions;

/// <summary>Carries the gizmo stream on its object.</summary>
public sealed class GizmosObservableHost : Component
{
    public Subject<Unit> Subject { get; } = new();
}
