namespace Quorvane.Sandbox;

/// <summary>One entity of a partial sync: "USER" or "ASTEROID", an id when it has one, and the part's name or "" for the whole.</summary>
public sealed record SyncPart(string Category, long? Id, string Config);
