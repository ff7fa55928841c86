/*
 * Declares the options once, so that each command line that adds them parses and describes them
 * alike. Size and Layout have no default factory: they give null when left out, and the defaults
 * in their descriptions are plain text to be kept in step by hand.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Quorvane.Desktop;

/// <summary>The command-line options that the game and the developer's tool have in common.</summary>
static class SharedOptions
{
    /// <summary>
    /// Create makes the system's folder if it is missing; without it GetFolderPath would return an
    /// empty string and the path would become relative.
    /// </summary>
    public static Option<DirectoryInfo> Data { get; } =
        new("--data")
        {
            Description = "The folder for settings, saved accounts and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => new DirectoryInfo(
                Path.Combine(
                    Environment.GetFolderPath(
                        Environment.SpecialFolder.LocalApplicationData,
                        Environment.SpecialFolderOption.Create
                    ),
                    Launcher.Title
                )
            ),
        };

    public static Option<(int Width, int Height)?> Size { get; } =
        new("--size")
        {
            Description = "The size of the window [default: 1280x720].",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };

    public static Option<InterfaceLayout?> Layout { get; } =
        new("--interface")
        {
            Description = "The layout of the interface [default: mobile].",
            HelpName = "mobile|desktop",
        };

    public static (int Width, int Height) DefaultSize => (1280, 720);

    /// <summary>
    /// Takes exactly two whole numbers round a lower-case x: "1280x720" gives (1280, 720), while
    /// "800x300" fails on its height.
    /// </summary>
    static (int, int)? ParseSize(ArgumentResult result)
    {
        if (
            result.Tokens[0].Value.Split('x') is [var first, var second]
            && int.TryParse(first, out var width)
            && int.TryParse(second, out var height)
            && width is >= 640 and <= 16384
            && height is >= 400 and <= 16384
        )
            return (width, height);

        // The error is what fails the parse; null alone would look like an option left out.
        result.AddError("The size must look like 1280x720, and be at least 640x400.");
        return null;
    }
}
