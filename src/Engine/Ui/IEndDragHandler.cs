namespace Engine.Ui;

/// <summary>Told when a dragging touch lifts.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
