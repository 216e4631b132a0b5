/*
 * Carries the publishing step of TutorialPassService as a handle; when the key was already passed
 * no action is set and Dispose does nothing.
 */
namespace Game.Tutorials.Framework;

public sealed partial class TutorialPassService
{
    /// <summary>Publishes a delayed pass when disposed, once.</summary>
    public sealed class DelayedTutorialCompleteHandler : IDisposable
    {
        private Action? _dispose;

        public void SetAction(Action dispose) => _dispose = dispose;

        public void Dispose()
        {
            // Emptied before the call, so a nested Dispose finds null.
            var action = _dispose;
            _dispose = null;
            action?.Invoke();
        }
    }
}
