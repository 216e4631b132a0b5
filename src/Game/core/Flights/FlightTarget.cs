using System.Numerics;
using Engine.Diagnostics;
using Game.Tutorials.Helpers;
using Game.Ui.Cameras;

namespace Korvane;

/// <summary>
/// Where a flight is heading right now, in viewport coordinates: a registered world object, a fixed viewport point,
/// a registered interface object, else the bottom-left corner. A key with nothing registered falls through to the
/// next rule (said once per flight), so the flight still ends and pays.
/// </summary>
internal sealed class FlightTarget(DropFlyWorldConfig config, ICameraProvider worldCamera, IUiCameraProvider uiCamera, string flyer)
{
    private bool _reportedMissing;

    public Vector3 InViewport()
    {
        if (config.hasWorldTarget && Registered(config.worldTarget) is { } world)
            return worldCamera.Camera.WorldToViewportPoint(world.Transform.Position);
        if (config.hasViewportTarget) return new Vector3(config.viewPortTarget, 0f);
        if (config.hasUiTarget && Registered(config.uiTarget) is { } ui)
            return uiCamera.Camera.CanvasToViewport(ui.Transform.Position);
        return Vector3.Zero;
    }

    private Engine.Scenes.SceneObject? Registered(string key)
    {
        var found = KeyedObjectRegistry.Get(key);
        if (found is null && !_reportedMissing)
        {
            _reportedMissing = true;
            Log.Warning($"The flight of '{flyer}' finds nothing registered under '{key}'; it flies to its next target.");
        }
        return found;
    }
}
