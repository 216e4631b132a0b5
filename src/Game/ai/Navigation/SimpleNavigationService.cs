using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Navigation;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Navigation;

/// <summary>
/// Path corners over the host's surface, through one reused path. A missing path never fails its caller: it is
/// logged and answered with the straight line between the two points.
/// </summary>
public sealed class SimpleNavigationService : INavigationService
{
    private readonly GameHost _host;
    private readonly NavPath _path = new();

    public SimpleNavigationService(GameHost host) => _host = host;

    /// <summary>The surface has one area, so every mask reaches all of it.</summary>
    public Vector3[] CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask)
    {
        var surface = NavSurface.Find(_host);
        if (surface is not null && surface.TryFindPath(sourcePosition, targetPosition, _path)) return _path.ToArray();
        Log.Error($"Can't find path from {sourcePosition} to {targetPosition}");
        return [sourcePosition, targetPosition];
    }
}
