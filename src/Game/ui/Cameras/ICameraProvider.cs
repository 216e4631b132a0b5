/*
 * Lets callers reach a camera without knowing which component holds it.
 */
using Engine.Rendering;

namespace Game.Ui.Cameras;

public interface ICameraProvider
{
    Camera Camera { get; }
}
