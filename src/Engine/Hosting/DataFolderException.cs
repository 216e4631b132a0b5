namespace Engine.Hosting;

/// <summary>The data folder cannot be used for this run; the message is the one line the player sees.</summary>
public sealed class DataFolderException(string message, Exception? innerException = null) : Exception(message, innerException);
