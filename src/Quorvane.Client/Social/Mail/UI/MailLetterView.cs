/*
 * Puts a LetterModel into labels and offers to save, delete, copy or complain about it and to open
 * its link. Show stores the letter and the first web address in it, and the button handlers work
 * on these two. The text goes through fixed steps: the link is taken out, the rest is cut to the
 * preview length, then escaped unless a system sender wrote it. The static methods tell system
 * senders by a text key made from the name, and the contact and dialog views use them for names as
 * well.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>
/// One letter with its date, author and link, and what can be done with it. Its static part says how letters read:
/// the names and texts of system senders are text keys.
/// </summary>
public class MailLetterView : Behaviour
{
    const string SenderKeyPrefix = "LOCALIZED_EMAIL_SENDERS_";
    const string RenamePrefix = "USER NAMED '";
    const string RenameSuffix = "' CHANGED HIS NAME";

    [Wired(Optional = true)]
    internal LabelWidget? _text,
        _incomingText,
        _outgoingText,
        _link,
        _incomingDate,
        _outgoingDate,
        _author;

    [Wired(Optional = true)]
    internal SceneObject? _incomingParent,
        _outgoingParent,
        _complainButton,
        _gameMasterParent,
        _linkParent;

    [Wired(Optional = true)]
    internal AvatarView? _authorAvatar;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _saveWaiting,
        _deleteWaiting;

    internal string? _linkURL;

    /// <summary>How much of the text a preview shows; 0 shows it whole.</summary>
    internal int _previewLength;
    LetterModel? _letter;

    public LetterModel? Letter => _letter;
    public string? Link => _linkURL;

    /// <summary>
    /// A sender counts as a system sender when the key made of prefix and name exists; a null
    /// sender tests the bare prefix.
    /// </summary>
    public static bool MessageShouldBeLocalized(string? sender) =>
        QuorvaneLocalization.KeyExists(SenderKeyPrefix + sender);

    public static string LocalizeSenderIfNeeded(string sender) =>
        MessageShouldBeLocalized(sender) ? QuorvaneLocalization.getValue(SenderKeyPrefix + sender) : sender;

    public static string LocalizeIfNeeded(string? sender, string key)
    {
        if (!MessageShouldBeLocalized(sender))
            return key;
        // Finds the old name in a rename notice. In "USER NAMED 'Bob' CHANGED HIS NAME" the prefix
        // has 12 characters and the suffix starts at 15, so the range 12..15 is Bob, which goes
        // between the two translated parts. If either marker is missing the result is -1, and the
        // whole text is looked up as a key.
        int oldNameEnd = key.StartsWith(RenamePrefix, StringComparison.Ordinal)
            ? key.IndexOf(RenameSuffix, RenamePrefix.Length, StringComparison.Ordinal)
            : -1;
        return oldNameEnd < 0
            ? QuorvaneLocalization.getValue(key)
            : QuorvaneLocalization.getValue("LOCALIZED_EMAIL_BODY_CHANGENAME_PART1")
                + key[RenamePrefix.Length..oldNameEnd]
                + QuorvaneLocalization.getValue("LOCALIZED_EMAIL_BODY_CHANGENAME_PART2");
    }

    /// <summary>Only a web address is a link, and only the first: whatever else a stranger writes stays text.</summary>
    public static string? FindLink(string text) =>
        text.Contains("http", StringComparison.OrdinalIgnoreCase)
            ? text.Split(' ').FirstOrDefault(Http.IsWebAddress)
            : null;

    /// <summary>
    /// Words equal to the link become empty but keep their spaces, so "see LINK now" ends up with
    /// two spaces in the middle. A different address in the same text stays.
    /// </summary>
    public static string RemoveLinks(string text) =>
        FindLink(text) is { } link ? string.Join(' ', text.Split(' ').Select(word => word == link ? "" : word)) : text;

    public void Show(LetterModel letter)
    {
        _letter = letter;
        _gameMasterParent?.SetActive(AppGlobalVariables.ClientRole > ClientRoleType.GAME_MASTER);
        _incomingParent?.SetActive(letter.Incoming);
        _outgoingParent?.SetActive(!letter.Incoming);
        string text = letter.LocalizedText;
        _linkURL = FindLink(text);
        _linkParent?.SetActive(_linkURL != null);
        _link?.SceneObject.SetActive(_linkURL != null);
        _link?.Text = _linkURL ?? "";
        string shown = _linkURL == null ? text : RemoveLinks(text);
        // Cutting before the escaping below keeps an escape sequence from being split. With a
        // limit of 10, "Hello new friend" becomes "Hello new…", as the space at the cut is
        // trimmed.
        if (_previewLength > 0 && shown.Length > _previewLength)
            shown = shown[.._previewLength].TrimEnd() + "…";
        // Another player's words go into the labels as words: brackets in them open no colours.
        if (!MessageShouldBeLocalized(letter.Username))
            shown = Markup.Escape(shown);
        // All three get the same text; the incoming and outgoing parents switched above decide
        // which side appears.
        foreach (var label in new[] { _text, _incomingText, _outgoingText })
            label?.Text = shown;
        string date = letter.TimeStamp.ToDateTimeString();
        _incomingDate?.Text = date;
        _outgoingDate?.Text = date;
        _author?.Text = Markup.Escape(LocalizeSenderIfNeeded(letter.Username));
        _authorAvatar?.SetUser(letter.Username);
        _complainButton?.SetActive(letter.Username != MailController.Administration);
    }

    public void OnSavePressed()
    {
        // Held in a local, so the confirmation saves the letter shown when the button was pressed,
        // even if Show has replaced _letter since.
        if (_letter is not { } letter)
            return;
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (!confirmed)
                    return;
                _saveWaiting?.ShowWaiting();
                MailController.SaveLetter(letter.Id, _ => _saveWaiting.OrNull()?.Hide());
            },
            QuorvaneLocalization.getValue("SAVE_LETTER_CONFIRMATION_QUESTION")
        );
    }

    public void OnComplainPressed() => MailController.Complain(_letter, null);

    public void OnLinkPressed()
    {
        if (_linkURL != null)
            URLTools.OpenURL(_linkURL, _linkURL);
    }

    public void OnDeletePressed()
    {
        if (_letter is not { } letter)
            return;
        _deleteWaiting?.ShowWaiting();
        // The request names the ARCHIVED box and goes out without a confirmation, unlike saving.
        MailController.RemoveLetters([letter.Id], MailBoxType.ARCHIVED, _ => _deleteWaiting.OrNull()?.Hide());
    }

    public void OnCopyPressed()
    {
        // Copies the whole text, with its link and without the preview cut or the escaping.
        if (_letter != null)
            Clipboard.Value = _letter.LocalizedText;
    }
}
