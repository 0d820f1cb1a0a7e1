namespace Engine.RaylibBackend;

/// <summary>The window cannot open here; the message names what is missing.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
