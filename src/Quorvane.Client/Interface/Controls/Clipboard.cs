namespace Quorvane.Client.Interface;

/// <summary>The text on the system's clipboard.</summary>
public static class Clipboard
{
    public static string Value
    {
        get => Device.Clipboard;
        set => Device.Clipboard = value;
    }
}
