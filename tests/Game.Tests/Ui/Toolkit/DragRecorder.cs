using Engine.Scenes;
using Engine.Ui;

namespace Game.Tests.Ui.Toolkit;

/// <summary>Stands for a scroll area: writes down the drag events handed on to it.</summary>
internal sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = [];

    public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

    public void OnDrag(PointerEventData eventData) => Events.Add($"drag {eventData.Delta.X}");

    public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
}
