namespace Engine.Ui;

/// <summary>Told when a touch lifts over the object it went down on, without having dragged.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
