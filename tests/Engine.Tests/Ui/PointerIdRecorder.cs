using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>Writes down the pointer id of every down, up and click it gets.</summary>
internal sealed class PointerIdRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Log { get; } = [];

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"down:{eventData.PointerId}");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"up:{eventData.PointerId}");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"click:{eventData.PointerId}");
}
