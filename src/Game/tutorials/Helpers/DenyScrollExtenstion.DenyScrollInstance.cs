using Engine.Scenes;
using Engine.Ui;

namespace Game.Tutorials.Helpers;

public static partial class DenyScrollExtenstion
{
    /// <summary>Takes drags and does nothing with them, so they end here.</summary>
    public sealed class DenyScrollInstance : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData eventData)
        {
        }

        public void OnDrag(PointerEventData eventData)
        {
        }

        public void OnEndDrag(PointerEventData eventData)
        {
        }
    }
}
