namespace Quorvane.Client.Login;

/// <summary>A platform's sign-in service.</summary>
public interface ISignInService
{
    /// <summary>Signs the player in and reports the token, or an empty text when that failed.</summary>
    void RequestToken(Action<string> onToken);
}

/// <summary>The web page that hosts a browser edition.</summary>
public interface IHostingPage
{
    void Call(string function, params string[] arguments);
}

/// <summary>Starts the program that updates an installed edition.</summary>
public interface IUpdaterLauncher
{
    /// <summary>Tells whether the program was started.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);
}

/// <summary>The outside services that an edition may come with. This one has none, so none is offered.</summary>
public static class OutsideServices
{
    static readonly SessionLocal<ISignInService?> GoogleSignInHeld = new();
    public static ISignInService? GoogleSignIn
    {
        get => GoogleSignInHeld.Value;
        set => GoogleSignInHeld.Value = value;
    }
    static readonly SessionLocal<IHostingPage?> HostingPageHeld = new();
    public static IHostingPage? HostingPage
    {
        get => HostingPageHeld.Value;
        set => HostingPageHeld.Value = value;
    }
    static readonly SessionLocal<IUpdaterLauncher?> UpdaterHeld = new();
    public static IUpdaterLauncher? Updater
    {
        get => UpdaterHeld.Value;
        set => UpdaterHeld.Value = value;
    }
}
