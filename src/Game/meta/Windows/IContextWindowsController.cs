using R3;

namespace MetaPart.Windows;

/// <summary>Shows one context window at a time and keeps the history of selections.</summary>
public interface IContextWindowsController
{
    /// <summary>The window showing now; null before the first selection and while the newest entry has no window.</summary>
    ReadOnlyReactiveProperty<BaseWindowController?> ActualContext { get; }

    void Select(ContextWindowContext context);

    /// <summary>Registers a window under its kind and hides it; a second window of a registered kind is ignored.</summary>
    void Add(BaseWindowController window);
}
