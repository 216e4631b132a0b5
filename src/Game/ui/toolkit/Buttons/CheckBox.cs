/*
 * Keeps the state in one reactive property, so a tap and a value set from code change the look the
 * same way; isInteractable blocks only taps.
 */
using Engine.Scenes;
using Engine.Ui;
using R3;

namespace Vexa.Runtime.UI.Buttons;

/// <summary>A plain on/off box: one object shown when on, another when off.</summary>
public sealed class CheckBox : Component, IPointerClickHandler
{
    public SceneObject onRoot = null!;
    public SceneObject offRoot = null!;
    public bool isInteractable = true;
    public ReactiveProperty<bool> _isOn = new(false);

    public ReactiveProperty<bool> IsOn => _isOn;

    /// <summary>
    /// Subscribing delivers the current value at once, so both roots must be assigned before Awake.
    /// </summary>
    protected override void Awake() =>
        _isOn.Subscribe(on =>
        {
            onRoot.SetActive(on);
            offRoot.SetActive(!on);
        }).AddTo(this);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isInteractable) IsOn.Value = !IsOn.Value;
    }
}
