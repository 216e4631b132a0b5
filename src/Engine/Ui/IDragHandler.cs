namespace Engine.Ui;

/// <summary>Told of each move of a dragging touch; the nearest object with one, upwards from the touched one, gets the drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
