/*
 * Undoes a lift for which MoveToCanvas had to add a canvas, destroying the components in the order
 * of the array it was given.
 */
using Engine.Scenes;

namespace Game.Tutorials.Helpers;

public static partial class RectTransformCanvasAdder
{
    /// <summary>Removes what a lift added: the raycaster first, the canvas last.</summary>
    public sealed class CanvasDestroyerDisposable(Component[] componentsToRemove) : IDisposable
    {
        private Component[]? _componentsToRemove = componentsToRemove;

        public void Dispose()
        {
            var components = _componentsToRemove;
            _componentsToRemove = null;
            // Null means an earlier Dispose already did the work.
            if (components is null) return;
            foreach (var component in components)
            {
                if (component.IsAlive()) Component.Destroy(component);
            }
        }
    }
}
