namespace Quorvane.Sandbox;

/// <summary>A server time at which the client should sync, and the name of the controller that wants it.</summary>
public sealed record NextUpdate(long Time, string Controller = "");
