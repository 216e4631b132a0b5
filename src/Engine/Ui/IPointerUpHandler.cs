namespace Engine.Ui;

/// <summary>Told when the touch that went down on this object lifts, wherever it is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
