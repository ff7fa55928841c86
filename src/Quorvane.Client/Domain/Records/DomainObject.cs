using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The common base of the records that are built from server data.</summary>
public abstract class DomainObject
{
    protected DomainObject() { }

    protected DomainObject(CommandData? data) { }
}
