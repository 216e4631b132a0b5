namespace Engine.Ui;

public enum InterfaceTouchResult
{
    /// <summary>The touch lands on the target and the interface takes touches.</summary>
    Pressed,

    /// <summary>The touch lands on the target, but the interface takes no touches now (its event system is off).</summary>
    InputOff,

    /// <summary>The target is destroyed or not active.</summary>
    Hidden,

    /// <summary>The target has no rect to touch.</summary>
    NotInterface,

    /// <summary>The target's centre lies outside the window.</summary>
    OffScreen,

    /// <summary>Something else is the topmost raycast target at the target's centre, or nothing is.</summary>
    Covered,
}
