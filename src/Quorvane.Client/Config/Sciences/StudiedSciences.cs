namespace Quorvane.Client.Config;

/// <summary>Holds the science feature's answers for the rules and the models, which it registers when the client starts.</summary>
public static class StudiedSciences
{
    static IStudiedSciences? _current;

    public static IStudiedSciences Current =>
        _current ?? throw new InvalidOperationException("The science feature has not registered its answers.");

    public static void Register(IStudiedSciences sciences) => _current = sciences;
}
