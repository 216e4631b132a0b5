/*
 * Classifies log entries; sinks receive the level beside the message.
 */
namespace Engine.Diagnostics;

public enum LogLevel
{
    Information,
    Warning,
    Error,
    Exception,
}
