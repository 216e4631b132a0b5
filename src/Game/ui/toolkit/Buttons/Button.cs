using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using R3;
using ThirdParty.Vexa.Runtime.UI.Buttons;

namespace Vexa.Runtime.UI.Buttons;

/// <summary>
/// The game's clickable control. One last-click time is shared by every button, so no two buttons fire within a
/// button's gap of each other; a press that turns into a drag gives no click and hands the drag on to the scroll
/// area around it; a refused click of a button that cannot be used has its own stream; the press squeezes a chosen
/// transform on unscaled time.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float DefaultTimeBetweenClicks = 0.3f;

    private static readonly Subject<Button> _wasClickedStatic = new();

    private readonly Subject<Button> _wasClicked = new();
    private readonly Subject<bool> _wasClickedAny = new();
    private readonly ReactiveProperty<bool> _interactableReactive = new(false);

    public bool disableByDragLogic;

    /// <summary>Pointer travel, in window pixels, above which a press counts as a drag.</summary>
    public float maxSwipeDistance;

    public bool isEnabledButton = true;
    public bool interactable = true;
    public bool isSoundClickEnabled = true;
    public ButtonSettings settings = null!;
    public bool scaleOnClick;
    public Transform? scaleTransform;
    public ButtonDisableViewHandler? handler;

    private readonly List<int> _fingersOnItem = [];
    private bool _isPushedDown;
    private float _swipeDistance;
    private bool _onStartHandleButtonCorrectWay;

    /// <summary>True once the current press has become a drag.</summary>
    public ReactiveProperty<bool> WasDrag { get; } = new(false);

    /// <summary>Every accepted press of an enabled button, of any button.</summary>
    public static event Action<Button, PointerEventData>? OnPressDown;

    /// <summary>Every release or exit that ends an accepted press, of any button.</summary>
    public static event Action<Button, PointerEventData>? OnPressUp;

    /// <summary>Unscaled time of the last click attempt that passed the gap; the lowest float before any.</summary>
    public static float LastClickTime { get; set; } = float.MinValue;

    /// <summary>Every successful click of any button, before that button's own <see cref="OnClick"/>.</summary>
    public static Observable<Button> OnEveryClick => _wasClickedStatic;

    public Observable<Button> OnClick => _wasClicked;

    /// <summary>Every refused click attempt; the value is whether the button was interactable.</summary>
    public Observable<bool> OnClickAny => _wasClickedAny;

    public ReadOnlyReactiveProperty<bool> InteractableReactive => _interactableReactive;

    public virtual float TimeBetweenClicks => DefaultTimeBetweenClicks;

    /// <summary>Reads true only when enabled and interactable.</summary>
    public bool IsEnabledButton
    {
        get => isEnabledButton && interactable;
        set
        {
            isEnabledButton = value;
            CheckDisableState();
        }
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            CheckDisableState();
        }
    }

    public bool IsSoundClickEnabled
    {
        get => isSoundClickEnabled;
        set => isSoundClickEnabled = value;
    }

    /// <summary>The game's unscaled clock.</summary>
    protected float Now => SceneObject.Host.Time.UnscaledTime;

    /// <summary>A click attempt from code, under the same gap as a tap.</summary>
    public void ProcessClick() => HandleOnClick(isEnabledButton && interactable);

    public void OnPointerDown(PointerEventData eventData)
    {
        // A second finger on a pressed button does nothing.
        if (_isPushedDown || _fingersOnItem.Count > 0) return;
        WasDrag.Value = false;
        if (!OnDown(eventData)) return;
        _isPushedDown = true;
        _onStartHandleButtonCorrectWay = true;
        _fingersOnItem.Add(eventData.PointerId);
        if (!isEnabledButton || !interactable) return;
        HandleOnPressDown(eventData);
        PlayDownAnimation();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_isPushedDown || _fingersOnItem.Count != 1 || _fingersOnItem[0] != eventData.PointerId || !OnUp(eventData)) return;
        if (_onStartHandleButtonCorrectWay) PlayUpAnimation();
        _fingersOnItem.Remove(eventData.PointerId);
        if (!WasDrag.Value)
        {
            var success = isEnabledButton && interactable;
            if (success) HandleOnPressUp(eventData);
            HandleOnClick(success);
        }
        WasDrag.Value = false;
        _onStartHandleButtonCorrectWay = false;
        _isPushedDown = false;
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        if (!_isPushedDown || _fingersOnItem.Count != 1 || _fingersOnItem[0] != eventData.PointerId) return;
        _fingersOnItem.Remove(eventData.PointerId);
        _isPushedDown = false;
        if (!_onStartHandleButtonCorrectWay) return;
        _onStartHandleButtonCorrectWay = false;
        HandleOnPressUp(eventData);
        PlayUpAnimation();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _swipeDistance = 0f;
        PassUpwards<IBeginDragHandler>(h => h.OnBeginDrag(eventData));
    }

    public void OnDrag(PointerEventData eventData)
    {
        _swipeDistance += eventData.Delta.Length();
        if (!WasDrag.Value && disableByDragLogic) WasDrag.Value = _swipeDistance > maxSwipeDistance;
        PassUpwards<IDragHandler>(h => h.OnDrag(eventData));
    }

    public void OnEndDrag(PointerEventData eventData) => PassUpwards<IEndDragHandler>(h => h.OnEndDrag(eventData));

    /// <summary>Called on an accepted press before it takes effect; false drops the press.</summary>
    protected virtual bool OnDown(PointerEventData data) => true;

    /// <summary>Called on a release before it takes effect; false drops the release.</summary>
    protected virtual bool OnUp(PointerEventData data) => true;

    /// <summary>Whether the shared gap since the last click has passed for this button's own gap.</summary>
    protected virtual bool IsAllowedProcessClick() => LastClickTime + TimeBetweenClicks < Now;

    protected void HandleOnPressDown(PointerEventData data) => OnPressDown?.Invoke(this, data);

    protected void HandleOnPressUp(PointerEventData data) => OnPressUp?.Invoke(this, data);

    protected void HandleOnClick(bool isSuccessClick)
    {
        if (!IsAllowedProcessClick()) return;
        LastClickTime = Now;
        if (isSuccessClick) WasClicked();
        else _wasClickedAny.OnNext(interactable);
    }

    /// <summary>A click without the gap: everyone's stream first, then this button's.</summary>
    protected void WasClicked()
    {
        _wasClickedStatic.OnNext(this);
        _wasClicked.OnNext(this);
    }

    protected void PlayDownAnimation()
    {
        if (!scaleOnClick || scaleTransform is null) return;
        var target = scaleTransform;
        var press = settings;
        Tweens.KillById(target, complete: true);
        Tweens.Value(0f, 1f, press.pushDownDuration, p =>
            {
                var m = 1f + (press.scaleMultiplier - 1f) * press.pushDownCurve.Evaluate(p);
                target.LocalScale = new Vector3(m);
            })
            .SetId(target)
            .SetUpdate(scaled: false);
    }

    protected void PlayUpAnimation()
    {
        if (!scaleOnClick || scaleTransform is null) return;
        var target = scaleTransform;
        var press = settings;
        // Read before the kill: a release half-way down springs back from where the squeeze stood.
        var from = target.LocalScale.X;
        Tweens.KillById(target, complete: true);
        Tweens.Value(0f, 1f, press.pushUpDuration, p =>
            {
                var s = from + (1f - from) * press.pushUpCurve.Evaluate(p);
                target.LocalScale = new Vector3(s);
            })
            .SetId(target)
            .SetUpdate(scaled: false);
    }

    protected void CheckDisableState()
    {
        if (handler is null) return;
        var usable = isEnabledButton && interactable;
        if (usable) handler.MakeActive();
        else handler.MakeDisabled();
        _interactableReactive.Value = usable;
    }

    protected override void OnEnable()
    {
        if (scaleOnClick && scaleTransform is not null) scaleTransform.LocalScale = Vector3.One;
        CheckDisableState();
    }

    protected override void OnDisable()
    {
        if (scaleTransform is not null) Tweens.KillById(scaleTransform);
    }

    protected override void OnDestroy()
    {
        _wasClicked.Dispose();
        _wasClickedAny.Dispose();
        _interactableReactive.Dispose();
        WasDrag.Dispose();
    }

    /// <summary>Lets the shared last-click time start afresh; only tests start the game more than once per process.</summary>
    internal static void ResetForTests() => LastClickTime = float.MinValue;

    private TweenRunner Tweens => SceneObject.Host.Tweens;

    /// <summary>Hands a drag event on to the nearest handler of its kind above this button, so a scroll area still scrolls.</summary>
    private void PassUpwards<T>(Action<T> call) where T : class
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            foreach (var component in t.SceneObject.Components)
            {
                if (component is not T found || !component.IsActiveAndEnabled) continue;
                call(found);
                return;
            }
        }
    }
}
