namespace Quorvane.Client.Core;

/// <summary>A flag that may be left open.</summary>
public enum ExtendedBoolean
{
    NotDefined,
    True,
    False,
}
