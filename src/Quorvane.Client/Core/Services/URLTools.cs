using Quorvane.Client.Config;

namespace Quorvane.Client.Core;

/// <summary>Opens web pages for the whole client.</summary>
public static class URLTools
{
    /// <summary>
    /// Opens an http or https address in the system's browser, which gives the page its own title; false when no page
    /// opened.
    /// </summary>
    public static bool OpenURL(string? url, string? frameTitle = null)
    {
        DebugLog.Info($"OpenURL called for {url}");
        if (AppGlobalVariables.ForSteam)
            return false;

        if (Device.OpenLink(AddressOf(url)))
            return true;
        DebugLog.Warning($"The page was not opened: {url}");
        return false;
    }

    /// <summary>Letters write their links without a scheme.</summary>
    public static string? AddressOf(string? url) =>
        url?.StartsWith("www.", StringComparison.OrdinalIgnoreCase) == true ? $"https://{url}" : url;
}
