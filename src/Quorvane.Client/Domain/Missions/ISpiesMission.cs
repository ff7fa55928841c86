namespace Quorvane.Client.Domain;

/// <summary>A mission that carries spies, as the count of a base's spies reads it.</summary>
public interface ISpiesMission
{
    int spies { get; }
}
