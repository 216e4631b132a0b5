/*
 * Lets a test check which object received a pointer or drag event and in what order: each handler
 * appends a short event prefix and the name of its own object to a list.
 */
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>Writes every pointer event it gets into a shared list, as "event:object".</summary>
internal sealed class PointerRecorder : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Settable, so several recorders can be handed the same list and their entries then interleave
    /// in call order.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"down:{Name}");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"up:{Name}");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"click:{Name}");

    public void OnPointerEnter(PointerEventData eventData) => Log.Add($"enter:{Name}");

    public void OnPointerExit(PointerEventData eventData) => Log.Add($"exit:{Name}");

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"begin:{Name}");

    public void OnDrag(PointerEventData eventData) => Log.Add($"drag:{Name}");

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"end:{Name}");
}
