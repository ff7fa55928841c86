/*
 * Keeps the player's mail in step with the server. OnLogin creates an empty MailModel and asks for
 * the storage; OnStorageReceived parses the boxes into that model, starts listening for new-letter
 * notices and raises OnMailLoaded. Requests that change the mail go through the private
 * SendToServer, which touches the model only after an answer without error and then calls the
 * caller back. Answers look the model up again through Model, since OnLogout may have deleted it
 * in the meantime.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>
/// Runs the internal mail: reads the storage at login, sends every request of the mail and applies its answer to the
/// model, and turns the server's new-letter notices into letters.
/// </summary>
public static class MailController
{
    /// <summary>
    /// Addressee of letters to the administration. AdminLetter compares the name given to
    /// OnBeforeMessageSent with it to learn where a letter went.
    /// </summary>
    public const string Administration = "ADMINISTRATION";
    const string DefaultTheme = "Theme";

    /// <summary>
    /// Text keys whose order matters: the index that ChooseText hands back in Complain points into
    /// the list translated from them.
    /// </summary>
    static readonly string[] ComplaintThemes = ["IMAIL_COMPLAINT_INSULT", "IMAIL_COMPLAINT_SPAM", "IMAIL_COMPLAINT_AD"];

    static readonly SessionEvent<Action> OnMailLoadedHeld = new();
    public static event Action? OnMailLoaded
    {
        add => OnMailLoadedHeld.Add(value);
        remove => OnMailLoadedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<MailEventInfo>> OnNewLetterReceivedHeld = new();
    public static event Action<MailEventInfo>? OnNewLetterReceived
    {
        add => OnNewLetterReceivedHeld.Add(value);
        remove => OnNewLetterReceivedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<string>> OnBeforeMessageSentHeld = new();
    public static event Action<string>? OnBeforeMessageSent
    {
        add => OnBeforeMessageSentHeld.Add(value);
        remove => OnBeforeMessageSentHeld.Remove(value);
    }

    /// <summary>A new letter was added to the mail, before anyone else hears of its arrival.</summary>
    public static event Action<LetterModel>? LetterArrived;

    /// <summary>The server has marked the letter of that id as read.</summary>
    public static event Action<string>? LetterRead;

    /// <summary>
    /// Read anew at each use instead of being kept, because answers come later than their requests.
    /// It is null before OnLogin and after OnLogout, hence the null checks in the callbacks.
    /// </summary>
    static MailModel? Model => MailModel.Instance;

    public static void OnLogin()
    {
        // The model must exist before the storage is requested, because OnStorageReceived gives up
        // when it finds none.
        MailModel.CreateModel();
        NewsController.OnLogin();
        NetworkCommandsProcessor.SendToServer(new CommandData(ServerCommand.InternalMailGetStorage), OnStorageReceived);
    }

    public static void OnLogout()
    {
        // The subscription is dropped along with the model; otherwise a later notice would still
        // raise the arrival events and play the sound, since OnMailReceived does not stop at a
        // missing model.
        NotificationManager.MailNotificationReceived -= OnMailReceived;
        MailModel.DeleteModel();
    }

    public static void SendMail(
        string player,
        string text,
        bool copyToClan,
        bool copyToUnion,
        Action<bool>? onResponse
    ) => Send(player, text, false, copyToClan, copyToUnion, null, onResponse);

    /// <summary>
    /// The empty player name stands for no single addressee: Send then passes null as the user name
    /// and files the sent letter under the name found in the answer.
    /// </summary>
    public static void SendMassMail(string text, Action<bool>? onResponse) =>
        Send("", text, true, false, false, null, onResponse);

    public static void SendMailToAdmins(string text, string destinationType, Action<bool>? onResponse) =>
        Send(Administration, text, false, false, false, destinationType, onResponse);

    static void Send(
        string player,
        string text,
        bool massMailing,
        bool copyToClan,
        bool copyToUnion,
        string? destinationType,
        Action<bool>? onResponse
    )
    {
        // A destination type outranks the mass mailing flag. With "X" as destinationType the
        // command is InternalMailAdministration even if massMailing is true; with neither it is
        // the plain InternalMailSend.
        var command =
            !string.IsNullOrEmpty(destinationType) ? ServerCommand.InternalMailAdministration
            : massMailing ? ServerCommand.InternalMailFromAdministration
            : ServerCommand.InternalMailSend;
        // A destination type travels twice, as the theme and as "destinationType"; without one the
        // theme falls back to DefaultTheme.
        var request = new CommandData(command)
            .WithOptional("interactingUserName", player.Length > 0 ? player : null)
            .With("text", text)
            .With("theme", string.IsNullOrEmpty(destinationType) ? DefaultTheme : destinationType)
            .WithOptional("massMailing", massMailing ? true : null)
            .WithOptional("destinationType", string.IsNullOrEmpty(destinationType) ? null : destinationType)
            .With("copyToClan", copyToClan)
            .With("copyToUnion", copyToUnion);
        // Raised before the request goes out, so its listeners learn of the attempt and its
        // addressee but not of the outcome.
        OnBeforeMessageSentHeld.Handlers?.Invoke(player);
        // The letter enters the model only as the server returns it in "data", with its id and
        // date. It is outgoing, so it joins the dialog of the addressee.
        SendToServer(
            request,
            answer =>
                Model?.AddLetter(ParseLetter(answer.GetCommandData("data"), false, player.Length > 0 ? player : null)),
            onResponse
        );
    }

    public static void SetViewed(string id)
    {
        // News is left out of this search, so an id found neither in the dialogs nor among the
        // saved letters is taken for a news letter.
        var letter = Model?.GetLetter(id, false);
        var box =
            letter == null ? MailBoxType.NEWS
            : letter.Incoming ? MailBoxType.INBOX
            : MailBoxType.OUTBOX;
        SendToServer(
            new CommandData(ServerCommand.InternalMailSetChecked).With("mailBoxTypeId", (int)box).With("letterId", id),
            _ =>
            {
                // The letter is looked up again, this time with news included, because the mail
                // may have changed while the request was under way. LetterRead is raised even if
                // the letter is no longer held.
                Model?.GetLetter(id, true)?.SetViewed();
                LetterRead?.Invoke(id);
            },
            null
        );
    }

    public static void RemoveLetters(IReadOnlyList<string> ids, MailBoxType mailbox, Action<bool>? onResponse)
    {
        // Nothing to remove counts as success and sends no request. RemoveDialog relies on this
        // when all letters of a dialog go in one direction.
        if (ids.Count == 0)
        {
            onResponse?.Invoke(true);
            return;
        }
        SendToServer(
            new CommandData(ServerCommand.InternalMailDelete)
                .With("mailBoxTypeId", (int)mailbox)
                .With("letters", ids.ToList()),
            _ =>
            {
                // RemoveLetter does not notify, so a batch of ten letters causes one notification,
                // after the last is gone.
                if (Model is not { } model)
                    return;
                foreach (string id in ids)
                    model.RemoveLetter(id);
                model.NotifyObservers();
            },
            onResponse
        );
    }

    public static void RemoveDialog(string player, Action<bool>? onResponse)
    {
        // A player without a dialog needs no removal, so the caller hears success at once.
        if (Model?.GetDialog(player) is not { } dialog)
        {
            onResponse?.Invoke(true);
            return;
        }
        // Both id lists are copied before anything is sent: GetDialog returns the model's own
        // list, and the first answer already takes letters out of it.
        List<string> incoming = [.. dialog.Where(letter => letter.Incoming).Select(letter => letter.Id)];
        List<string> outgoing = [.. dialog.Where(letter => !letter.Incoming).Select(letter => letter.Id)];
        // A delete request names a single box, so the two directions go one after the other. The
        // second is sent even if the first failed, and the caller hears true only if both
        // succeeded: true and then false gives false.
        RemoveLetters(
            incoming,
            MailBoxType.INBOX,
            first => RemoveLetters(outgoing, MailBoxType.OUTBOX, second => onResponse?.Invoke(first && second))
        );
    }

    /// <summary>The box is the letter's own direction: an outgoing letter is named after its addressee.</summary>
    public static void SaveLetter(string id, Action<bool>? onResponse)
    {
        // Unlike a removal, saving a letter that is not held is reported as a failure.
        if (Model?.GetLetter(id, false) is not { } letter)
        {
            onResponse?.Invoke(false);
            return;
        }
        var box = letter.Incoming ? MailBoxType.INBOX : MailBoxType.OUTBOX;
        // The letter object found above is itself moved on success, so the saved list holds the
        // same instance the dialog had.
        SendToServer(
            new CommandData(ServerCommand.InternalMailArchive)
                .With("mailBoxTypeId", (int)box)
                .With("letters", new List<string> { id }),
            _ => Model?.MoveLetterToSaved(letter),
            onResponse
        );
    }

    public static void AddToContacts(string player, Action<bool>? onResponse) => AddContact(player, true, onResponse);

    public static void AddToIgnore(string player, Action<bool>? onResponse) => AddContact(player, false, onResponse);

    static void AddContact(string player, bool common, Action<bool>? onResponse)
    {
        // A name with a sender text key belongs to a system sender. It is refused here with an
        // alert, and the caller hears false without a request being sent.
        if (MailLetterView.MessageShouldBeLocalized(player))
        {
            PopUpController.Instance.showAlertWithMessageKey("ADMIN_CANT_BE_ADDED");
            onResponse?.Invoke(false);
            return;
        }
        var list = common ? ContactListType.COMMON : ContactListType.IGNORE;
        // The flag that chose the server's list also chooses the model's list in the answer, so
        // the two stay in step.
        SendToServer(
            new CommandData(ServerCommand.InternalMailAddContact)
                .With("contactListTypeId", (int)list)
                .With("contacts", new List<string> { player }),
            _ => Model?.AddContact(player, common),
            onResponse
        );
    }

    /// <summary>
    /// Finds the list by itself: a name among the common contacts is removed from there, any other
    /// name is treated as an ignored one. A name on both lists therefore leaves only the common
    /// one.
    /// </summary>
    public static void RemoveFromContacts(string player, Action<bool>? onResponse) =>
        RemoveFromContacts(player, Model?.Contacts.Contains(player) == true, onResponse);

    public static void RemoveFromContacts(string player, bool common, Action<bool>? onResponse) =>
        SendToServer(
            new CommandData(ServerCommand.InternalMailDeleteContact)
                .With("contactListTypeId", (int)(common ? ContactListType.COMMON : ContactListType.IGNORE))
                .With("interactingUserName", player),
            _ => Model?.RemoveContact(player, common),
            onResponse
        );

    /// <summary>
    /// Goes past the private SendToServer because there is no model to change and the caller wants
    /// names, not a success flag. An error is not shown here; it arrives as an empty list, just
    /// like a search without a match.
    /// </summary>
    public static void SearchContacts(string namePattern, Action<List<string>> onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.ProfileFindUserNamesByPattern).With("name", namePattern),
            (answer, _) =>
                onResponse(
                    NetworkCommandsProcessor.GetError(answer).Length > 0
                        ? []
                        : [.. answer.RecordList("data").Select(found => found.GetString("name"))]
                )
        );

    /// <summary>
    /// Runs in three steps, each started by the callback of the one before: choose a theme,
    /// confirm, send. Giving up at either of the first two reports false.
    /// </summary>
    public static void Complain(LetterModel? letter, Action<bool>? onResponse)
    {
        // The translated texts serve both for display and for sending: themes[index] goes out as
        // the destination type.
        var themes = ComplaintThemes.Select(QuorvaneLocalization.getValue).ToList();
        ChooseText(
            themes,
            index =>
            {
                // A negative index means that no theme was chosen, and it must not reach
                // themes[index] below.
                if (index < 0)
                {
                    onResponse?.Invoke(false);
                    return;
                }
                // A letter from ANNA to BORIS saying "hello" becomes three lines: from:ANNA,
                // to:BORIS, hello. It quotes the raw Text, which for a system sender is the key
                // and not its translation. Without a letter the complaint is empty.
                string text =
                    letter == null
                        ? ""
                        : string.Format(
                            CultureInfo.InvariantCulture,
                            "from:{0}\nto:{1}\n{2}",
                            letter.Username,
                            PlayerModel.CurrPlayerName,
                            letter.Text
                        );
                ConfirmationPopup.Show(
                    confirmed =>
                    {
                        if (!confirmed)
                        {
                            onResponse?.Invoke(false);
                            return;
                        }
                        SendMailToAdmins(
                            text,
                            themes[index],
                            success =>
                            {
                                PopUpController.Instance.showAlertWithMessageKey("COMPLAIN_SENT");
                                onResponse?.Invoke(success);
                            }
                        );
                    },
                    QuorvaneLocalization.getValue("MAIL_COMPLAIN_CONFIRMATION")
                );
            }
        );
    }

    /// <summary>The element chooser on the mobile layout, a list of texts otherwise; the first is preselected.</summary>
    public static void ChooseText(IReadOnlyList<string> texts, Action<int> onChosen)
    {
        if (AppGlobalVariables.MobileUI)
            ElementSelectionPopup.Show(null, null, texts, null, null, 0, onChosen, true, "");
        else
            TextOptionSelectionPopup.Show(texts, onChosen);
    }

    /// <summary>
    /// A notice of a letter the mail already holds (one that arrived while the mail was loading, so that the loaded
    /// boxes carry it too) is no new letter: it is neither held twice nor announced again.
    /// </summary>
    public static void OnMailReceived(CommandData push)
    {
        var mail = new MailEventInfo(push);
        // The id decides whether the letter is known; the dialogs and the saved letters are
        // searched, news is not.
        if (Model?.GetLetter(mail.MailId, false) != null)
            return;
        var letter = new LetterModel(
            mail.MailId,
            mail.username ?? "",
            mail.Text,
            mail.Date,
            incoming: true,
            viewed: false
        );
        // The letter is stored before the events are raised, so that a handler asking the model
        // already finds it and counts it.
        Model?.AddLetter(letter);
        LetterArrived?.Invoke(letter);
        OnNewLetterReceivedHeld.Handlers?.Invoke(mail);
        SoundController.Instance?.OnNewMail();
    }

    static void OnStorageReceived(CommandData answer, CommandData? request)
    {
        // The news side gets the answer first and in any case, even one with an error that ends
        // the method on the next line.
        NewsController.OnMailReceived(answer, request);
        // After an error or a logout nothing is filled in, no notices are listened for and
        // OnMailLoaded is not raised.
        if (NetworkCommandsProcessor.ShowErrorIfExists(answer) || Model is not { } model)
            return;
        var data = answer.GetCommandData("data");
        var lists = data.GetCommandData("contactLists");
        List<string> contacts = [.. lists.RecordList("COMMON").Select(contact => contact.GetString("username"))];
        List<string> ignored = [.. lists.RecordList("IGNORE").Select(contact => contact.GetString("username"))];
        // Everything is gathered in local lists and handed over at once by InitModel, so observers
        // do not see a half-loaded mail.
        Dictionary<string, List<LetterModel>> dialogs = [];
        List<LetterModel> saved = [],
            news = [];
        if (data.GetCommandDataOrNull("mailBoxes") is { } boxes)
            foreach (var (key, box) in boxes.NamedRecords())
            {
                // Letters of the deleted box are skipped before any of them is parsed.
                var type = ParseBox(key);
                if (type == MailBoxType.DELETED)
                    continue;
                // Only the outbox holds outgoing letters; those of the other boxes are parsed as
                // incoming. The query is lazy, and the one case that matches below runs it once.
                var letters = box.RecordList("items")
                    .Select(item => ParseLetter(item, type != MailBoxType.OUTBOX, null));
                switch (type)
                {
                    case MailBoxType.ARCHIVED:
                        saved = [.. letters];
                        break;
                    case MailBoxType.NEWS:
                        news = [.. letters];
                        break;
                    default:
                        // Inbox and outbox meet here in one dialog for each other party. A letter
                        // from ANNA dated 100 and one to her dated 90 end up in the same list as
                        // 90, 100, because AddLetterToDialog inserts by date whatever the order of
                        // the boxes.
                        foreach (var letter in letters)
                            if (dialogs.TryGetValue(letter.Username, out var dialog))
                                model.AddLetterToDialog(dialog, letter);
                            else
                                dialogs[letter.Username] = [letter];
                        break;
                }
            }
        model.InitModel(contacts, ignored, dialogs, saved, news);
        // Removing first, which does nothing if not subscribed, keeps a repeated storage answer
        // from subscribing twice. This comes after InitModel because that replaces the dialogs,
        // and a letter added earlier would be lost with the old ones.
        NotificationManager.MailNotificationReceived -= OnMailReceived;
        NotificationManager.MailNotificationReceived += OnMailReceived;
        OnMailLoadedHeld.Handlers?.Invoke();
    }

    /// <summary>
    /// A box key may be a number or an enum name. A number is cast unchecked, so one without a name
    /// in the enum falls into the dialogs case of the caller; an unknown name makes Enum.Parse
    /// throw.
    /// </summary>
    static MailBoxType ParseBox(string key) =>
        int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            ? (MailBoxType)number
            : Enum.Parse<MailBoxType>(key);

    public static LetterModel ParseLetter(CommandData record, bool incoming, string? correspondent)
    {
        // The given correspondent is used as it stands, and only for an outgoing letter. Otherwise
        // the record's name is upper-cased, "Anna" to "ANNA", and this matters because dialogs are
        // keyed by the exact name.
        string username =
            !incoming && !string.IsNullOrEmpty(correspondent)
                ? correspondent
                : record.GetStringOrEmpty("username").ToUpperInvariant();
        return new LetterModel(
            record.GetString("letterId"),
            username,
            record.GetString("text"),
            record.GetLong("date"),
            incoming,
            record.GetBool("checked")
        );
    }

    /// <summary>An answer without error changes the model; the caller's callback hears the outcome after that.</summary>
    static void SendToServer(CommandData request, Action<CommandData> apply, Action<bool>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) =>
            {
                // The error is shown before the callback runs, and the callback runs either way,
                // so a caller waiting for the outcome is released after a failure too.
                if (!NetworkCommandsProcessor.ShowErrorIfExists(answer))
                    apply(answer);
                onResponse?.Invoke(NetworkCommandsProcessor.GetSuccess(answer));
            }
        );
}
