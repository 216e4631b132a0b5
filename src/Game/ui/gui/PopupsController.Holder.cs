namespace Game.Ui.Gui;

public sealed partial class PopupsController
{
    /// <summary>Where a request's answer lands; an abandoned holder sends a late popup straight back to its pool.</summary>
    private sealed class Holder<T>
    {
        public T? Result;
        public bool Done;
        public bool Abandoned;
    }
}
