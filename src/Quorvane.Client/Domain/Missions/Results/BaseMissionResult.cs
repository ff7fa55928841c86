namespace Quorvane.Client.Domain;

/// <summary>What a mission has brought.</summary>
public abstract class BaseMissionResult : DomainObject;
