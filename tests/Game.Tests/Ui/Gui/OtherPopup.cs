namespace Game.Tests.Ui.Gui;

/// <summary>A popup of a second class, for asking a kind for the wrong one.</summary>
internal sealed class OtherPopup : TestPopup;
