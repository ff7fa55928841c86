namespace Quorvane.Client.Interface;

/// <summary>An observer failed to show the value that it was given.</summary>
public class ObserverException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException);
