/*
 * Scans a text for pairs of "#" signs and replaces what stands between them when Replacement
 * recognises it. Replacement splits the part into name and argument and passes the argument to
 * Duration, Percents, Choice or the key lookup. Null from any of them means "not a substitute",
 * and the part then stays in the text as written. Inserted text is not scanned again.
 */
using System.Globalization;
using System.Text;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Core;

/// <summary>Fills in the "#NAME#" and "#NAME:ARGUMENT#" parts of a text.</summary>
internal static class TextSubstitutes
{
    public static string Apply(string text)
    {
        var result = new StringBuilder();
        // Everything before this index is already in the result or was replaced.
        var copied = 0;
        var open = text.IndexOf('#');
        while (open >= 0 && text.IndexOf('#', open + 1) is > 0 and var close)
        {
            if (Replacement(text[(open + 1)..close]) is { } replacement)
            {
                result.Append(text[copied..open]).Append(replacement);
                copied = close + 1;
                open = text.IndexOf('#', copied);
            }
            else
            {
                // The first sign was an ordinary one, but the second may open a real part.
                DebugLog.Info($"Not a localization substitute: {text[open..(close + 1)]}");
                // In "5# of #PLAYERNAME#" the pair around " of " is refused, and the second sign
                // then opens the name. Nothing is copied here, since copied still points before
                // the refused part.
                open = close;
            }
        }
        return result.Append(text[copied..]).ToString();
    }

    static string? Replacement(string part)
    {
        // Splits at the last colon, so an argument cannot contain one itself.
        var separator = part.LastIndexOf(':');
        var (name, argument) = separator < 0 ? (part, "") : (part[..separator], part[(separator + 1)..]);
        // Enum.TryParse ignores surrounding spaces, so the whitespace check is what keeps "#
        // PLAYERNAME #" as ordinary text. Names must match in case.
        if (name.Any(char.IsWhiteSpace) || !Enum.TryParse(name, out QuorvaneLocalization.LocalizationSubstitutes kind))
            return null;

        return kind switch
        {
            QuorvaneLocalization.LocalizationSubstitutes.PLAYERNAME => PlayerModel.CurrPlayer?.Name ?? "NO NAME",
            QuorvaneLocalization.LocalizationSubstitutes.LOCALIZATIONKEY
            or QuorvaneLocalization.LocalizationSubstitutes.LOCALIZATEENTITY => QuorvaneLocalization.getValue(argument),
            QuorvaneLocalization.LocalizationSubstitutes.DURATION => Duration(argument),
            QuorvaneLocalization.LocalizationSubstitutes.PERCENTS => Percents(argument),
            QuorvaneLocalization.LocalizationSubstitutes.ENUM => Choice(argument),
            _ => "",
        };
    }

    static string? Duration(string argument) =>
        long.TryParse(argument, CultureInfo.InvariantCulture, out var milliseconds)
            ? milliseconds.ToDayHourMinutesSecondsString(3)
            : null;

    /// <summary>
    /// 0.25 becomes "25%". The argument needs a decimal point whatever the player's culture, and
    /// halves round to the even number: 0.125 gives "12%".
    /// </summary>
    static string? Percents(string argument) =>
        float.TryParse(argument, CultureInfo.InvariantCulture, out var share)
            ? $"{(int)MathF.Round(share * 100)}%"
            : null;

    // "0=LOW,1=HIGH,level=1" is the text of HIGH.
    static string? Choice(string argument)
    {
        var items = argument.Split(',').Select(item => item.Split('=', StringSplitOptions.TrimEntries)).ToArray();
        // The last item is the selector: in "level=1" only the 1 is used, not the name. An item
        // without exactly one "=" makes the whole part ordinary text.
        if (items.Any(item => item.Length != 2) || !int.TryParse(items[^1][1], out var selected))
            return null;
        // Leaves the selector out of the search. For the example, number 1 finds the pair 1 and
        // HIGH, and HIGH is then looked up as a key; a number without a pair gives null.
        var chosen = items[..^1].FirstOrDefault(item => int.TryParse(item[0], out var number) && number == selected);
        return chosen == null ? null : QuorvaneLocalization.getValue(chosen[1]);
    }
}
