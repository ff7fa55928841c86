namespace Quorvane.Client.Core;

/// <summary>Holds the place of a window or a hook that the game does not have yet.</summary>
public static class NotYet
{
    /// <summary>Tells the player that the named window isn't available.</summary>
    public static void Open(string name) =>
        ClientInterface.Current.showAlertWithMessageKey($"{name}: {{key:NOT_AVAILABLE_YET}}");

    /// <summary>Marks where the named hook belongs, and does nothing.</summary>
    public static void Call(string name) { }
}
