namespace Quorvane.Client.Domain;

/// <summary>Holds the session's fan-out, which the login feature registers when its screen is first made.</summary>
public static class SessionFeatures
{
    static ISessionFeatures? _current;

    // A login or logout without the fan-out would leave every feature in the last player's state, so it fails loudly.
    public static ISessionFeatures Current =>
        _current ?? throw new InvalidOperationException("No feature has registered the login and logout fan-out.");

    public static void Register(ISessionFeatures features) => _current = features;
}
