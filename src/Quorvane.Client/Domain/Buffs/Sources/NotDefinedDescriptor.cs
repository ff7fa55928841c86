using System.Collections;

namespace Quorvane.Client.Domain;

/// <summary>A source that the server names but the client knows nothing about.</summary>
public class NotDefinedDescriptor(IList values) : BuffableDescriptor(values)
{
    public override string localizedName => "Buff source not defined";
}
