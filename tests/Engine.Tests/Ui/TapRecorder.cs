using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>Takes presses and clicks but no drags, like a plain button.</summary>
internal sealed class TapRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Log { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"down:{Name}");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"up:{Name}");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"click:{Name}");
}
