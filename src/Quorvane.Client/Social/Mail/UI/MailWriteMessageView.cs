/*
 * Holds the letter being written and sends it. MailPopupView calls Show with the addressee before
 * sliding this view in; OnSendPressed then picks the player's or the administration's route, and a
 * successful answer returns through MailPopupView.OnBackPressed.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>A new letter to a player or to the administration, with smileys to add.</summary>
public class MailWriteMessageView : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _addressee,
        _theme;

    [Wired]
    internal InputWidget _input = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _sendWaiting;

    string _player = "";
    string _themeText = "";

    /// <summary>Raised when the view is hidden, so that whoever opened a letter knows it is done.</summary>
    static readonly SessionEvent<Action> OnDisabledHeld = new();
    public static event Action? OnDisabled
    {
        add => OnDisabledHeld.Add(value);
        remove => OnDisabledHeld.Remove(value);
    }

    public string Player => _player;

    public void Show(string player, string theme, string startText)
    {
        (_player, _themeText) = (player, theme);
        _addressee?.Text = Markup.Escape(MailLetterView.LocalizeSenderIfNeeded(player));
        _theme?.Text = theme;
        _theme?.SceneObject.SetActive(theme.Length > 0);
        // The input is filled through CallLater, so do not count on it holding startText as soon
        // as Show returns.
        CallLater(
            () =>
            {
                _input.Text = startText;
                _input.IsSelected = true;
            },
            0
        );
    }

    public void OnSendPressed()
    {
        _sendWaiting?.ShowWaiting();
        void Answered(bool success)
        {
            // The arrow goes on success and failure alike, and may itself be gone when the answer
            // comes. A failed send keeps the text, so the player can try again.
            _sendWaiting.OrNull()?.Hide();
            if (!success || !this.Exists())
                return;
            _input.Text = "";
            MailPopupView.Instance?.OnBackPressed();
        }
        // The theme travels with letters to the administration only; for a player it is merely
        // displayed.
        if (_player != MailController.Administration)
            MailController.SendMail(_player, _input.Text, false, false, Answered);
        else
            MailController.SendMailToAdmins(_input.Text, _themeText, Answered);
    }

    public void OnSmilesPressed() =>
        ElementSelectionPopup.ShowSmiles(smiley =>
        {
            if (!string.IsNullOrEmpty(smiley) && this.Exists())
                _input.Text += smiley;
        });

    protected override void DisableHook() => OnDisabledHeld.Handlers?.Invoke();
}
