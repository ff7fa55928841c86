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
    public static ISignInService? GoogleSignIn { get; set; }
    public static IHostingPage? HostingPage { get; set; }
    public static IUpdaterLauncher? Updater { get; set; }
}
