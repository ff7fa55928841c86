using Quorvane.Client.Config;

namespace Quorvane.Client.Core;

/// <summary>Opens web pages for the whole client.</summary>
public static class URLTools
{
    /// <summary>Opens an http or https address in the system's browser, which gives the page its own title.</summary>
    public static void OpenURL(string? url, string? frameTitle = null)
    {
        DebugLog.Info($"OpenURL called for {url}");
        if (AppGlobalVariables.ForSteam)
            return;

        // Letters write their links without a scheme.
        var address = url?.StartsWith("www.", StringComparison.OrdinalIgnoreCase) == true ? $"https://{url}" : url;
        if (!Device.OpenLink(address))
            DebugLog.Warning($"Not a web address: {url}");
    }
}
