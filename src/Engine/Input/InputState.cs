using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the pointer and keyboard did this frame, filled once per frame by the window back-end before anything
/// else runs. Positions are window pixels, origin top-left. The mouse stands for a finger.
/// Nothing here is gated by the interface's input switch.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The primary button went down this frame.</summary>
    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The primary button was released this frame.</summary>
    public bool PointerUp { get; private set; }

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    public bool WasKeyReleased(Key key) => _released.Contains(key);

    /// <summary>Starts a new frame: edges of the last frame are forgotten, held state stays.</summary>
    public void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        _pressed.Clear();
        _released.Clear();
    }

    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        if (held && !PointerHeld) PointerDown = true;
        if (!held && PointerHeld) PointerUp = true;
        PointerHeld = held;
    }

    public void SetKey(Key key, bool held)
    {
        if (held && _held.Add(key)) _pressed.Add(key);
        else if (!held && _held.Remove(key)) _released.Add(key);
    }
}
