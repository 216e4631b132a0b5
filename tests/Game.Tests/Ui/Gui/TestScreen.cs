using Game.Ui.Gui;

namespace Game.Tests.Ui.Gui;

/// <summary>A screen that counts its initialisations; the base class does the rest.</summary>
internal sealed class TestScreen : BaseScreen
{
    public int Initializations { get; private set; }

    public int Deinitializations { get; private set; }

    public override void Initialize() => Initializations++;

    public override void Deinitialize() => Deinitializations++;
}
