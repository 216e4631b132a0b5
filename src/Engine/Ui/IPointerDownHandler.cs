namespace Engine.Ui;

/// <summary>Told when a touch lands on this object, or on a child with no handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
