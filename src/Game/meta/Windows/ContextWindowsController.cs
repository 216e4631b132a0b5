using Engine.Tasks;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Windows;

/// <summary>
/// Switches the meta screen's windows. Selecting a kind puts it on top of the history and shows its window;
/// selecting the showing window again returns to the oldest entry, the stats window, and adds that return to the history.
/// </summary>
public sealed class ContextWindowsController : Component, IContextWindowsController
{
    private readonly List<ContextWindowContext> _history = [];
    private readonly Dictionary<ContextWindowContext, BaseWindowController> _windows = [];
    private readonly ReactiveProperty<BaseWindowController?> _actualContext = new(null);

    public ReadOnlyReactiveProperty<BaseWindowController?> ActualContext => _actualContext;

    /// <summary>The selections so far, newest last.</summary>
    public IReadOnlyList<ContextWindowContext> History => _history;

    public void Add(BaseWindowController window)
    {
        if (!_windows.TryAdd(window.Type, window)) return;
        window.Hide().Forget();
    }

    public void Select(ContextWindowContext context)
    {
        var showing = _actualContext.CurrentValue;
        if (_history.Count == 0)
        {
            _history.Add(context);
        }
        else if (showing is not null && context == showing.Type)
        {
            // The only entry has nothing to return to: the showing window stays.
            if (_history.Count == 1) return;
            _history.RemoveAt(_history.Count - 1);
            context = _history[0];
            _history.Add(context);
            showing.Hide().Forget();
        }
        else
        {
            _history.Add(context);
            showing?.Hide().Forget();
        }

        if (_windows.TryGetValue(_history[^1], out var next))
        {
            _actualContext.Value = next;
            next.Show().Forget();
        }
        else
        {
            _actualContext.Value = null;
        }
    }

    protected override void OnDestroy() => _actualContext.Dispose();
}
