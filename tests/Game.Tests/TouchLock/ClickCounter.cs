/*
 * Counts the clicks delivered to its object, so a test can tell whether a tap got through.
 */
using Engine.Scenes;
using Engine.Ui;

namespace Game.Tests.TouchLock;

internal sealed class ClickCounter : Component, IPointerClickHandler
{
    public int Clicks { get; private set; }

    public RectTransform Rect => (RectTransform)Transform;

    public void OnPointerClick(PointerEventData eventData) => Clicks++;
}
