/*
 * Owns the drag-blocking component that StopDrag added and destroys it on the first Dispose.
 */
using Engine.Scenes;

namespace Game.Tutorials.Helpers;

public static partial class DenyScrollExtenstion
{
    /// <summary>Removes its own drag block, once.</summary>
    public sealed class DisposableHandler(DenyScrollInstance instance) : IDisposable
    {
        private DenyScrollInstance? _instance = instance;

        public void Dispose()
        {
            var instance = _instance;
            _instance = null;
            // The component may already have been destroyed along with its object.
            if (instance.IsAlive()) Component.Destroy(instance!);
        }
    }
}
