using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A failure that describes itself in the player's language.</summary>
public class LocalizedException(string messageKey) : Exception
{
    public override string Message => QuorvaneLocalization.getValue("ERROR");

    public override string ToString() => QuorvaneLocalization.getValue(messageKey);
}
