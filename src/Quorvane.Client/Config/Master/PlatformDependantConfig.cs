/*
 * Takes the tutorial version and updater address from the record named after Device.Platform;
 * without one they stay empty and null. A weighted draw is preferred to the fixed tutorial
 * version.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The master configuration's choices for the running platform.</summary>
public class PlatformDependantConfig
{
    public PlatformDependantConfig(CommandData? data)
    {
        if (data?.GetCommandDataOrNull(Device.Platform) is not { } platform)
            return;
        TutorialVersion =
            DrawVersion(platform.GetCommandDataOrNull("RandomVersions")) ?? platform.GetString("TutorialVersion", "");
        UpdaterURL = platform.GetRawValue("UpdaterURL", null);
    }

    public string TutorialVersion { get; } = "";
    public object? UpdaterURL { get; }

    static string? DrawVersion(CommandData? weights)
    {
        if (weights is null)
            return null;
        var versions = weights.GetKeys();
        var total = versions.Sum(version => weights.GetInt(version));
        var drawn = total > 0 ? Dice.Range(0, total) : 0;
        // With weights A 30 and B 70, a draw of 29 falls to -1 at A; 30 falls to 0, then to -70 at
        // B. A zero total picks nothing.
        foreach (var version in versions)
        {
            drawn -= weights.GetInt(version);
            if (drawn < 0)
                return version;
        }
        return null;
    }
}
