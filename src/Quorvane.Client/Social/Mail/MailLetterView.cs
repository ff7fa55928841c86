/*
 * Translates the names and texts of system senders and takes links out of texts. A sender counts
 * as a system one if a text key exists for its prefixed name; both translating methods rest on
 * that test.
 */
namespace Quorvane.Client.Social;

/// <summary>How letters are shown: the names and texts of system senders are text keys.</summary>
public class MailLetterView : Behaviour
{
    const string SenderKeyPrefix = "LOCALIZED_EMAIL_SENDERS_";
    const string RenamePrefix = "USER NAMED '";
    const string RenameSuffix = "' CHANGED HIS NAME";

    public static bool MessageShouldBeLocalized(string? sender) =>
        QuorvaneLocalization.KeyExists(SenderKeyPrefix + sender);

    public static string LocalizeSenderIfNeeded(string sender) =>
        MessageShouldBeLocalized(sender) ? QuorvaneLocalization.getValue(SenderKeyPrefix + sender) : sender;

    public static string LocalizeIfNeeded(string? sender, string key)
    {
        if (!MessageShouldBeLocalized(sender))
            return key;
        // "USER NAMED 'ANNA' CHANGED HIS NAME" yields ANNA, set between two translated parts. If
        // the prefix or the suffix is missing, the result is -1 and the whole text is looked up as
        // a key.
        int oldNameEnd = key.StartsWith(RenamePrefix, StringComparison.Ordinal)
            ? key.IndexOf(RenameSuffix, RenamePrefix.Length, StringComparison.Ordinal)
            : -1;
        return oldNameEnd < 0
            ? QuorvaneLocalization.getValue(key)
            : QuorvaneLocalization.getValue("LOCALIZED_EMAIL_BODY_CHANGENAME_PART1")
                + key[RenamePrefix.Length..oldNameEnd]
                + QuorvaneLocalization.getValue("LOCALIZED_EMAIL_BODY_CHANGENAME_PART2");
    }

    /// <summary>
    /// Splits at spaces only; a removed link leaves its spaces, so "a", link, "b" is joined with
    /// two spaces.
    /// </summary>
    public static string RemoveLinks(string text) =>
        text.Contains("http", StringComparison.OrdinalIgnoreCase)
            ? string.Join(' ', text.Split(' ').Select(word => AppUtils.IsValidUrl(word) ? "" : word))
            : text;
}
