namespace Quorvane.Client.Net;

/// <summary>A sent command with the client time, in milliseconds, at which it was sent.</summary>
public record CommandContainer(long SentClientTime, CommandData SentCommandData);
