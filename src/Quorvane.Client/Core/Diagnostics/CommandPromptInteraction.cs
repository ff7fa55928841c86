namespace Quorvane.Client.Core;

/// <summary>The way to the system's command prompt, which this platform keeps closed.</summary>
public static class CommandPromptInteraction
{
    public static string RunCmd(string command) => "cmd is not available on this platform";
}
