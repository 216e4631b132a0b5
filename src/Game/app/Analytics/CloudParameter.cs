namespace Game.App.Analytics;

/// <summary>One typed event parameter of the cloud-analytics client: a long, a double or a text.</summary>
public sealed record CloudParameter(string Name, object Value);
