/*
 * Undoes a lift of an element that had its own canvas: MoveToCanvas captures the sorting values
 * before overwriting them, and Dispose writes them back, so order 5 lifted to 10000 returns to 5.
 */
using Engine.Scenes;
using Engine.Ui;

namespace Game.Tutorials.Helpers;

public static partial class RectTransformCanvasAdder
{
    /// <summary>Puts a canvas the element already had back to its sorting before the lift.</summary>
    public sealed class CanvasReturnerToStateDisposable(Canvas canvas, bool overridden, string oldSortLayer, int oldSortOrder) : IDisposable
    {
        private readonly int _oldSortOrder = oldSortOrder;
        private readonly string _oldSortLayer = oldSortLayer;
        private readonly bool _overrdied = overridden;
        private Canvas? _canvas = canvas;

        public void Dispose()
        {
            var canvas = _canvas;
            _canvas = null;
            // Covers both a repeated Dispose and a canvas destroyed during the lift.
            if (canvas.IsGone()) return;
            canvas!.SortingOrder = _oldSortOrder;
            canvas.SortingLayerName = _oldSortLayer;
            canvas.OverrideSorting = _overrdied;
        }
    }
}
