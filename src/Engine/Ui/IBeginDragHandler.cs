namespace Engine.Ui;

/// <summary>Told when a touch that went down here or on a child has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
