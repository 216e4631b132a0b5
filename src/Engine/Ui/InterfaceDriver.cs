using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Presses interface objects the way a finger does, on either back-end: it finds the object's screen centre, makes
/// sure the object (or a child of it) is the topmost raycast target there, and queues the touch into the back-end's
/// input, so the press, the hold and the release travel the event system over the coming frames like a player's.
/// Whatever would refuse a player's touch (input switched off, a button that cannot be used) refuses this one too.
/// </summary>
public sealed class InterfaceDriver
{
    private readonly GameHost _host;
    private Vector2? _pressedAt;

    public InterfaceDriver(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
    }

    /// <summary>Frames a click takes: the press, <paramref name="holdFrames"/> held, the release.</summary>
    public static int ClickFrames(int holdFrames = 1) => holdFrames + 2;

    /// <summary>The window pixel at the centre of <paramref name="target"/>'s rect; null for an object without one.</summary>
    public static Vector2? ScreenCentre(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.Transform is RectTransform rect ? rect.LocalPointToScreenPoint(rect.Rect.Center) : null;
    }

    /// <summary>Whether a touch at <paramref name="target"/>'s centre would land on it now, and where.</summary>
    public InterfaceTouch Check(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed || !target.ActiveInHierarchy) return new InterfaceTouch(InterfaceTouchResult.Hidden, null, null);
        if (ScreenCentre(target) is not { } centre) return new InterfaceTouch(InterfaceTouchResult.NotInterface, null, null);
        var screen = _host.Window;
        if (centre.X < 0f || centre.Y < 0f || centre.X >= screen.Width || centre.Y >= screen.Height)
            return new InterfaceTouch(InterfaceTouchResult.OffScreen, centre, null);
        // Objects changed since the last frame are laid out first, as the next frame's pointer step would.
        var ui = _host.Ui;
        ui.Prepare();
        var hit = ui.Raycast(centre)?.SceneObject;
        if (hit is null || !IsSelfOrChild(hit.Transform, target.Transform)) return new InterfaceTouch(InterfaceTouchResult.Covered, centre, hit);
        var result = ui.CurrentEventSystem is null ? InterfaceTouchResult.InputOff : InterfaceTouchResult.Pressed;
        return new InterfaceTouch(result, centre, hit);
    }

    /// <summary>
    /// Puts a finger down on <paramref name="target"/> in the next frame and keeps it there until <see cref="Release"/>.
    /// Nothing is queued unless the touch would land on the target; with input off the finger still goes down, unheard.
    /// </summary>
    public InterfaceTouch Press(SceneObject target)
    {
        if (_pressedAt is not null) throw new InvalidOperationException("The driver's finger is down already; release it first.");
        var touch = Check(target);
        if (!touch.Landed) return touch;
        var at = touch.Position!.Value;
        _pressedAt = at;
        _host.Window.QueueInput(i => i.SetPointer(at, true));
        return touch;
    }

    /// <summary>Keeps the finger down for <paramref name="frames"/> more frames.</summary>
    public void Hold(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        var at = _pressedAt ?? throw new InvalidOperationException("The driver's finger is not down.");
        for (var i = 0; i < frames; i++)
            _host.Window.QueueInput(input => input.SetPointer(at, true));
    }

    /// <summary>Moves the held finger to <paramref name="position"/> in the next frame.</summary>
    public void MoveTo(Vector2 position)
    {
        if (_pressedAt is null) throw new InvalidOperationException("The driver's finger is not down.");
        _pressedAt = position;
        _host.Window.QueueInput(input => input.SetPointer(position, true));
    }

    /// <summary>Lifts the finger where it is, in the next frame still queued.</summary>
    public void Release()
    {
        var at = _pressedAt ?? throw new InvalidOperationException("The driver's finger is not down.");
        _pressedAt = null;
        _host.Window.QueueInput(input => input.SetPointer(at, false));
    }

    /// <summary>Presses, holds for <paramref name="holdFrames"/> frames and releases; run <see cref="ClickFrames"/> frames to play it out.</summary>
    public InterfaceTouch Click(SceneObject target, int holdFrames = 1)
    {
        var touch = Press(target);
        if (!touch.Landed) return touch;
        Hold(holdFrames);
        Release();
        return touch;
    }

    private static bool IsSelfOrChild(Transform? hit, Transform target)
    {
        for (var t = hit; t is not null; t = t.Parent)
        {
            if (t == target) return true;
        }
        return false;
    }
}
