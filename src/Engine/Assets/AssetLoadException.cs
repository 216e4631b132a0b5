namespace Engine.Assets;

/// <summary>A configuration file that is missing or broken; the message names the file and the field.</summary>
public sealed class AssetLoadException(string message, Exception? inner = null) : Exception(message, inner);
