using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>What the interface driver found where it meant to touch: the outcome, the window pixel and the topmost target there.</summary>
public readonly record struct InterfaceTouch(InterfaceTouchResult Result, Vector2? Position, SceneObject? Hit)
{
    /// <summary>The finger lands on the target (heard or not).</summary>
    public bool Landed => Result is InterfaceTouchResult.Pressed or InterfaceTouchResult.InputOff;
}
