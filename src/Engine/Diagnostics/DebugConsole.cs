using System.Globalization;
using Engine.Hosting;

namespace Engine.Diagnostics;

/// <summary>
/// The developer's console: option containers registered by the game, grouped by category, whose methods are pressed
/// and whose whole-number properties are typed in. It exists only when the program turns it on; the host's overlay shows it.
/// </summary>
public sealed class DebugConsole
{
    private readonly List<DebugConsoleOption> _options = [];
    private readonly Dictionary<DebugConsoleOption, string> _typed = [];

    /// <summary>The console of the host running on this thread; null when it was not turned on.</summary>
    public static DebugConsole? Current => GameHost.Current?.DebugConsole;

    /// <summary>Raised after anything shown changed: the containers, the chosen category, a typed text, the message.</summary>
    public event Action? Changed;

    public bool IsOpen { get; private set; }

    /// <summary>The categories in the order their first option was registered.</summary>
    public IReadOnlyList<string> Categories => [.. _options.Select(o => o.Category).Distinct()];

    public string? SelectedCategory { get; private set; }

    /// <summary>What the last refused entry or failure said; empty when nothing did.</summary>
    public string Message { get; private set; } = "";

    public IReadOnlyList<DebugConsoleOption> OptionsOf(string category) => [.. _options.Where(o => o.Category == category)];

    /// <summary>Adds a container's options; disposing the handle takes them out again.</summary>
    public IDisposable Add(object container)
    {
        ArgumentNullException.ThrowIfNull(container);
        _options.AddRange(DebugConsoleOption.Of(container));
        SelectedCategory ??= Categories.FirstOrDefault();
        Changed?.Invoke();
        return new Registration(this, container);
    }

    public void Toggle()
    {
        IsOpen = !IsOpen;
        Changed?.Invoke();
    }

    public void Select(string category)
    {
        SelectedCategory = category;
        Changed?.Invoke();
    }

    /// <summary>The text in a field: what was typed since its last entry, else its current value.</summary>
    public string TextOf(DebugConsoleOption field) => _typed.TryGetValue(field, out var text) ? text : field.Read().ToString(CultureInfo.InvariantCulture);

    public void Type(DebugConsoleOption field, string text)
    {
        _typed[field] = text;
        Changed?.Invoke();
    }

    /// <summary>Writes a field's text as a whole number; other text, or a value its setter refuses, changes nothing and says why.</summary>
    public void Enter(DebugConsoleOption field)
    {
        var text = TextOf(field);
        _typed.Remove(field);
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            Say($"'{text}' is not a whole number; {field.Name} stays {field.Read().ToString(CultureInfo.InvariantCulture)}.");
            return;
        }
        try
        {
            field.Write(value);
            Say("");
        }
        catch (ArgumentException ex)
        {
            Say($"{field.Name}: {ex.Message}");
        }
    }

    public void Press(DebugConsoleOption button)
    {
        button.Press();
        Say("");
    }

    private void Say(string message)
    {
        Message = message;
        if (message.Length > 0) Log.Warning($"Debug console: {message}");
        Changed?.Invoke();
    }

    private void Remove(object container)
    {
        _options.RemoveAll(o => ReferenceEquals(o.Container, container));
        foreach (var field in _typed.Keys.Where(o => ReferenceEquals(o.Container, container)).ToList()) _typed.Remove(field);
        if (SelectedCategory is { } chosen && !Categories.Contains(chosen)) SelectedCategory = Categories.FirstOrDefault();
        Changed?.Invoke();
    }

    private sealed class Registration(DebugConsole console, object container) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            console.Remove(container);
        }
    }
}
