namespace Quorvane.Client.Domain;

/// <summary>Holds the base feature's screens as the models reach them; the feature registers them when the client starts.</summary>
public static class BaseScreens
{
    static IBaseScreens? _current;

    public static IBaseScreens Current =>
        _current
        ?? throw new InvalidOperationException("The base feature has not registered its screens with the models.");

    public static void Register(IBaseScreens screens) => _current = screens;
}
