/*
 * Draws the debug console on its own canvas and turns keys and taps into calls on it. Create ties
 * the component to a DebugConsole, whose changes merely set a dirty flag; Update then rebuilds the
 * whole content at most once a frame. Keys are read before the flag is checked, so what they
 * change shows in the same frame. Options, typed text and the message live in the console, while
 * this component keeps the focused field and lookups to the objects now shown.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using R3;

namespace Engine.Diagnostics;

/// <summary>
/// Shows the debug console above everything: a tab per category, a button per method, a field per whole-number
/// property with its Set button, and the last message. The toggle key opens and closes it; digits, minus and
/// backspace type into the field last tapped, Enter enters it.
/// </summary>
public sealed class DebugConsoleOverlay : Component
{
    public const Key ToggleKey = Key.Grave;

    /// <summary>
    /// Layout sizes are in units of the reference screen that Create gives the scaler, 720 wide and
    /// 1280 high.
    /// </summary>
    private const float Width = 720f;
    private const float Row = 84f;
    private const float Gap = 10f;
    private const float Top = 40f;

    private static readonly Color Backdrop = new(8, 10, 16, 235);
    private static readonly Color TabIdle = Color.FromHex("#2E3B50");
    private static readonly Color TabChosen = Color.FromHex("#2F8FD8");
    private static readonly Color ButtonFace = Color.FromHex("#3A4A66");
    private static readonly Color FieldFace = Color.FromHex("#10151F");
    private static readonly Color FieldFocused = Color.FromHex("#1E3A5C");
    private static readonly Color Text = Color.FromHex("#F4F7FB");
    private static readonly Color Warning = Color.FromHex("#FFB86B");

    /// <summary>
    /// These keys limit which characters can be typed, not their order: "1-2" is possible, and the
    /// console refuses it on entry.
    /// </summary>
    private static readonly (Key Key, char Char)[] Typing =
    [
        (Key.Digit0, '0'), (Key.Digit1, '1'), (Key.Digit2, '2'), (Key.Digit3, '3'), (Key.Digit4, '4'),
        (Key.Digit5, '5'), (Key.Digit6, '6'), (Key.Digit7, '7'), (Key.Digit8, '8'), (Key.Digit9, '9'), (Key.Minus, '-'),
    ];

    /// <summary>
    /// Create assigns this and the content after AddComponent returns, so code that runs while the
    /// component is being added cannot use them.
    /// </summary>
    private DebugConsole _console = null!;
    private RectTransform _content = null!;
    /// <summary>
    /// Starts true so that the first Update applies the console's state without waiting for a
    /// change.
    /// </summary>
    private bool _dirty = true;

    /// <summary>The field the keys type into; the last one tapped.</summary>
    public DebugConsoleOption? Focused { get; private set; }

    /// <summary>The pressable controls now shown, by option (its button, or its field's Set button) and by tab name.</summary>
    public Dictionary<DebugConsoleOption, SceneObject> Controls { get; } = [];

    public Dictionary<DebugConsoleOption, SceneObject> FieldBoxes { get; } = [];

    public Dictionary<string, SceneObject> Tabs { get; } = [];

    /// <summary>Builds the overlay's canvas, kept across loads, on the topmost sorting layer above every other canvas.</summary>
    public static DebugConsoleOverlay Create(DebugConsole console, string topSortingLayer)
    {
        var obj = new SceneObject("DebugConsole", new RectTransform());
        SceneObject.DontDestroyOnLoad(obj);
        obj.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(Width, 1280f);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingLayerName = topSortingLayer;
        canvas.SortingOrder = short.MaxValue;
        obj.AddComponent<GraphicRaycaster>();
        var overlay = obj.AddComponent<DebugConsoleOverlay>();
        overlay._console = console;
        overlay._content = Stretch("Content", (RectTransform)obj.Transform);
        console.Changed += overlay.MarkDirty;
        return overlay;
    }

    protected override void Update()
    {
        var input = SceneObject.Host.Input;
        if (input.WasKeyPressed(ToggleKey)) _console.Toggle();
        // Closing the console keeps the focus but stops typing, so on reopening the keys go to the
        // same field.
        if (_console.IsOpen && Focused is { } field) TypeInto(field, input);
        if (!_dirty) return;
        // Cleared before the rebuild, so a change raised during it is drawn next frame instead of
        // lost.
        _dirty = false;
        Rebuild();
    }

    /// <summary>
    /// Without this the console would go on holding the destroyed overlay and calling it.
    /// </summary>
    protected override void OnDestroy() => _console.Changed -= MarkDirty;

    /// <summary>
    /// Rebuilding here would be wrong: Changed is often raised from inside a button's click, and
    /// the rebuild would destroy that button during its own handler.
    /// </summary>
    private void MarkDirty() => _dirty = true;

    private void TypeInto(DebugConsoleOption field, InputState input)
    {
        // Entering drops the typed text, accepted or not. Returning at once keeps other keys of
        // this frame from starting a new text.
        if (input.WasKeyPressed(Key.Enter))
        {
            _console.Enter(field);
            return;
        }
        var text = _console.TextOf(field);
        var typed = text;
        // Edits happen at the end of the text: turning 3 into -5 takes Backspace, minus, 5. Within
        // one frame Backspace goes first, then the characters in table order, so "12" with
        // Backspace and 5 becomes "15".
        if (input.WasKeyPressed(Key.Backspace) && typed.Length > 0) typed = typed[..^1];
        foreach (var (key, c) in Typing)
        {
            if (input.WasKeyPressed(key)) typed += c;
        }
        // Type stores the text, and from then on the field shows it instead of its current value,
        // so an unchanged text is not sent.
        if (typed != text) _console.Type(field, typed);
    }

    private void Rebuild()
    {
        // Walks a copy, so destroying children cannot disturb the loop.
        foreach (var child in _content.Children.ToList()) SceneObject.Destroy(child.SceneObject);
        // The lookups are emptied along with the objects they point to, and stay empty while the
        // console is closed.
        Controls.Clear();
        FieldBoxes.Clear();
        Tabs.Clear();
        // Hides the content alone; this component's own object stays active, since its Update
        // watches for the toggle key.
        _content.SceneObject.SetActive(_console.IsOpen);
        if (!_console.IsOpen) return;

        var backdrop = Stretch("Backdrop", _content);
        backdrop.SceneObject.AddComponent<Image>().Color = Backdrop;
        var y = Top;
        Caption(Place("Title", y, 20f, Width - 40f, 56f), "Debug console (the ` key closes it)", 34f, Text);
        y += 56f + Gap;

        var categories = _console.Categories;
        if (categories.Count == 0)
        {
            Caption(Place("Empty", y, 20f, Width - 40f, Row), "No options are registered.", 30f, Text);
            return;
        }
        // The count is above zero here. Two categories give 350 each: tabs 342 wide at 14 and 364,
        // with 8 between them.
        var tabWidth = (Width - 20f) / categories.Count;
        for (var i = 0; i < categories.Count; i++)
        {
            var category = categories[i];
            var tab = Pressable(Place("Tab " + category, y, 10f + i * tabWidth + 4f, tabWidth - 8f, Row), category == _console.SelectedCategory ? TabChosen : TabIdle, category, 24f);
            tab.Get<Button>()!.Clicked.Subscribe(_ => _console.Select(category)).AddTo(tab);
            Tabs[category] = tab;
        }
        y += Row + 2f * Gap;

        // The selection is not null here: the console picks one when the first option is added and
        // replaces it when its category disappears.
        foreach (var option in _console.OptionsOf(_console.SelectedCategory!))
        {
            if (option.IsField) FieldRow(option, y);
            else
            {
                var button = Pressable(Place(option.Name, y, 20f, Width - 40f, Row), ButtonFace, option.Name, 30f);
                button.Get<Button>()!.Clicked.Subscribe(_ => _console.Press(option)).AddTo(button);
                Controls[option] = button;
            }
            y += Row + Gap;
        }
        if (_console.Message.Length > 0) Caption(Place("Message", y + Gap, 20f, Width - 40f, 2f * Row), _console.Message, 28f, Warning);
    }

    /// <summary>
    /// Lays out one row in three columns: name from 20 to 280, text box from 290 to 540, Set button
    /// from 560 to 700.
    /// </summary>
    private void FieldRow(DebugConsoleOption field, float y)
    {
        var name = Caption(Place(field.Name + " Name", y, 20f, 260f, Row), field.Name, 30f, Text);
        name.HorizontalAlignment = HorizontalAlignment.Left;
        var focused = ReferenceEquals(Focused, field);
        var box = Pressable(Place(field.Name + " Field", y, 290f, 250f, Row), focused ? FieldFocused : FieldFace, _console.TextOf(field) + (focused ? "|" : ""), 30f);
        // Focus belongs to the overlay, so the console raises no change for it; the highlight and
        // the "|" caret need their own redraw.
        box.Get<Button>()!.Clicked.Subscribe(_ =>
        {
            Focused = field;
            MarkDirty();
        }).AddTo(box);
        FieldBoxes[field] = box;
        var set = Pressable(Place(field.Name + " Set", y, 560f, 140f, Row), ButtonFace, "Set", 30f);
        // Enters this row's text, whichever field has the focus.
        set.Get<Button>()!.Clicked.Subscribe(_ => _console.Enter(field)).AddTo(set);
        Controls[field] = set;
    }

    /// <summary>A rect at <paramref name="x"/>, <paramref name="y"/> from the top left of the reference screen.</summary>
    private RectTransform Place(string name, float y, float x, float width, float height)
    {
        var rect = new RectTransform { AnchorMin = new Vector2(0f, 1f), AnchorMax = new Vector2(0f, 1f), Pivot = new Vector2(0f, 1f) };
        new SceneObject(name, rect).Transform.SetParent(_content, worldPositionStays: false);
        rect.SizeDelta = new Vector2(width, height);
        // Anchors and pivot sit at the parent's top left, where up is positive, so a distance of
        // 40 down becomes -40.
        rect.AnchoredPosition = new Vector2(x, -y);
        return rect;
    }

    /// <summary>
    /// Anchors at opposite corners with a zero size delta make the rect fill its parent and follow
    /// its size.
    /// </summary>
    private static RectTransform Stretch(string name, RectTransform parent)
    {
        var rect = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        new SceneObject(name, rect).Transform.SetParent(parent, worldPositionStays: false);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    private static SceneObject Pressable(RectTransform rect, Color face, string text, float size)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = face;
        image.CornerRadius = 12f;
        rect.SceneObject.AddComponent<Button>();
        var label = Caption(Stretch("Label", rect), text, size, Text);
        // The label covers the whole face, so it must let taps through to the button's image.
        label.RaycastTarget = false;
        return rect.SceneObject;
    }

    private static Label Caption(RectTransform rect, string text, float size, Color color)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        // Names, typed text and exception messages are shown literally, even when they contain
        // something like markup.
        label.RichText = false;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        return label;
    }
}
