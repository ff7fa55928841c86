/*
 * Opens the mail window on a chosen content and steers movement between its contents. The static
 * entry points open the popup through PopUpController and hand over to Init, which stores the
 * window as the session's Instance and starts on the list of dialogs. From there the button
 * handlers fill a view where needed and call ShowContent, which moves the slider, selects the tab
 * and records the content in _shown. Together with _shownDialogOwner, that field decides where the
 * back button leads.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>The mail window, whose five contents slide in and out: the dialogs, one dialog, the contacts, a new letter and the saved letters.</summary>
public class MailPopupView : Behaviour
{
    public const string PopupName = "Mail/InternalMailPopup";
    public const string Administration = MailController.Administration;

    static readonly string[] SupportThemes =
    [
        "IMAIL_ADMIN_LETTER_GAME",
        "IMAIL_ADMIN_LETTER_BUY",
        "IMAIL_ADMIN_LETTER_BUG",
        "IMAIL_ADMIN_LETTER_OTHER",
    ];

    /// <summary>The contents in the order of the slider.</summary>
    public enum SubpopupInd
    {
        /// <summary>
        /// The value is cast to int as the slider's index, and a larger value slides in as a step
        /// forward, so the order here must match the order of the contents in the slider.
        /// </summary>
        DialogsList,
        Dialog,
        Contacts,
        WriteMessage,
        Saved,
    }

    [Wired]
    internal MailDialogsView _dialogsList = null!;

    [Wired]
    internal MailDialogView _dialogView = null!;

    [Wired]
    internal MailDialogView _savedView = null!;

    [Wired]
    internal MailContactsView _contactsView = null!;

    [Wired]
    internal MailWriteMessageView _writeView = null!;

    [Wired]
    internal SceneObject _backButtonParent = null!;

    [Wired]
    internal ContentSlider _slider = null!;

    [Wired(Optional = true)]
    internal TabButtonsView? _tabs;

    SubpopupInd _shown = SubpopupInd.DialogsList;
    /// <summary>
    /// The name whose dialog or new letter was opened last; OnBackPressed needs it to return from a
    /// letter to that dialog.
    /// </summary>
    string _shownDialogOwner = "";

    public static MailPopupView? Instance
    {
        get => InSession<MailPopupView?>.Value;
        private set => InSession<MailPopupView?>.Value = value;
    }

    public SubpopupInd Shown => _shown;
    public string ShownDialogOwner => _shownDialogOwner;

    public static void Show() => Open()?.Init(null, null);

    public static void Show(string letterId) => Open()?.Init(letterId, null);

    public static void ShowMessageTo(string name) => Open()?.Init(null, name);

    public static void ShowMessageToAdmins(string theme)
    {
        if (Open() is not { } popup)
            return;
        // Init puts the list of dialogs in place first; the letter then replaces it at once,
        // without sliding.
        popup.Init(null, null);
        popup.ShowWriteMessage(Administration, true, theme, "");
    }

    static MailPopupView? Open() => PopUpController.Instance.showPopUp(PopupName)?.Get<MailPopupView>();

    public void Init(string? letterId, string? showMailToName)
    {
        Instance = this;
        _backButtonParent.SetActive(false);
        if (!string.IsNullOrEmpty(showMailToName))
        {
            ShowContent(SubpopupInd.DialogsList, true);
            ShowWriteMessage(showMailToName, true);
            return;
        }
        ShowContent(SubpopupInd.DialogsList, true);
        // An unknown letter id, or a missing mail model, leaves the list of dialogs on screen.
        if (letterId != null && MailModel.Instance?.GetLetter(letterId, false) is { } letter)
            ReadDialog(letter.Username);
    }

    /// <summary>
    /// Opens a player's dialog to be read, from its row or from a letter's notice: its unread letters are marked read,
    /// so that the badge no longer counts them and their notices go.
    /// </summary>
    public void ReadDialog(string playerName)
    {
        foreach (var letter in (MailModel.Instance?.GetDialog(playerName) ?? []).Where(letter => !letter.Viewed))
            MailController.SetViewed(letter.Id);
        OnShowDialogPressed(playerName);
    }

    public void ShowWriteMessage(string playerName, bool instantly) => ShowWriteMessage(playerName, instantly, "", "");

    public void ShowWriteMessage(string playerName, bool instantly, string theme, string startText)
    {
        _shownDialogOwner = playerName;
        _writeView.Show(playerName, theme, startText);
        ShowContent(SubpopupInd.WriteMessage, instantly);
    }

    public void OnShowDialogPressed(string playerName)
    {
        _shownDialogOwner = playerName;
        _dialogView.Show(playerName, false);
        ShowContent(SubpopupInd.Dialog);
    }

    public void ShowContent(SubpopupInd item) => ShowContent(item, false);

    /// <summary>
    /// Jumps to the content when initial is set or the slider shows nothing yet (a negative
    /// ShownInd); otherwise slides, unless the content is already there. The direction is taken
    /// from the old _shown, so that field must be assigned last: going from DialogsList (0) to
    /// Dialog (1) passes true, coming back passes false.
    /// </summary>
    public void ShowContent(SubpopupInd item, bool initial)
    {
        if (initial || _slider.ShownInd < 0)
            _slider.ShowContentInstantly((int)item);
        else if ((int)item != _slider.ShownInd)
            _slider.ShowContent((int)item, (int)item > (int)_shown);
        _tabs?.SetSelected(TabOf(item));
        _shown = item;
    }

    public void OnBackPressed()
    {
        switch (_shown)
        {
            case SubpopupInd.DialogsList:
                return;
            case SubpopupInd.WriteMessage:
                // The dialog is filled again because letters may have been added while writing.
                // With no letters there is no dialog to return to, so the list is shown; a missing
                // mail model gives null, which is not above 0, and leads there too.
                _dialogView.Show(_shownDialogOwner, false);
                ShowContent(
                    MailModel.Instance?.GetDialogLength(_shownDialogOwner) > 0
                        ? SubpopupInd.Dialog
                        : SubpopupInd.DialogsList
                );
                break;
            default:
                ShowContent(SubpopupInd.DialogsList);
                break;
        }
    }

    public void OnDialogsPressed() => ShowContent(SubpopupInd.DialogsList);

    public void OnNewLetterPressed() =>
        SearchView.ShowSearch(
            QuorvaneLocalization.getValue("IMAIL_MAIL_TO_USER"),
            name =>
            {
                // The search answers through a callback, by which time this window may be gone.
                if (!string.IsNullOrEmpty(name) && this.Exists())
                    ShowWriteMessage(name, false);
            }
        );

    public void OnSupportPressed()
    {
        var themes = SupportThemes.Select(QuorvaneLocalization.getValue).ToList();
        MailController.ChooseText(
            themes,
            index =>
            {
                // A negative index opens no letter. The letter receives the localized theme, not
                // its key.
                if (index >= 0 && this.Exists())
                    ShowWriteMessage(Administration, true, themes[index], "");
            }
        );
    }

    public void OnSavedPressed()
    {
        _savedView.ShowSaved();
        ShowContent(SubpopupInd.Saved);
    }

    public void OnContactsPressed() => ShowContent(SubpopupInd.Contacts);

    public void OnNewsPressed() => NewsView.Show();

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>
    /// Evaluated on each frame: back stays hidden on the first content, where it would lead
    /// nowhere, and while the slider moves, so that a press cannot start another move in the middle
    /// of a slide.
    /// </summary>
    protected override void FrameTick() =>
        _backButtonParent.SetActive(_shown != SubpopupInd.DialogsList && !_slider.InTransition);

    protected override void DestroyHook()
    {
        // Cleared only by the window it names, so that the late destruction of an older window
        // does not drop a newer one.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The tabs name the dialogs, the contacts and the saved letters; one dialog and a new letter belong to the first.</summary>
    static int TabOf(SubpopupInd item) =>
        item switch
        {
            SubpopupInd.Contacts => 1,
            SubpopupInd.Saved => 2,
            _ => 0,
        };
}
