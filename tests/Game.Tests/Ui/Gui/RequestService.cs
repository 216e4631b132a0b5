namespace Game.Tests.Ui.Gui;

/// <summary>What a request's container hands the popup it injects, so a test can tell which container did.</summary>
internal sealed class RequestService;
