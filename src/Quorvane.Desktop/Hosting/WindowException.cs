namespace Quorvane.Desktop;

/// <summary>The window can't be opened; the message is one sentence for the player.</summary>
public sealed class WindowException(string message) : Exception(message);
