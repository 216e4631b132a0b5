namespace Engine.Di;

/// <summary>A binding is missing, ambiguous or circular, or a type cannot be built; the message names the chain that needed it.</summary>
public sealed class DiException(string message) : Exception(message);
