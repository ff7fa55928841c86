namespace Quorvane.Client.Domain;

/// <summary>The older way to describe a buff's source: as one line of text.</summary>
public abstract class BuffDescriptor
{
    public abstract string LocalizedDisplayValue { get; }
    public virtual bool ClientSideGenerationSupported => false;
}
