namespace Engine.Ui;

/// <summary>Told when a touch leaves this object and its children, or lifts.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
