namespace Engine.Ui;

/// <summary>Told when a touch moves onto this object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
