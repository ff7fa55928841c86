namespace Quorvane.Client.Social;

/// <summary>
/// A letter to the administration whose sending is awaited: the answer tells, once, whether the letter went to the
/// administration before its window closed.
/// </summary>
sealed class AdminLetter
{
    readonly Action<bool> _answered;

    AdminLetter(Action<bool> answered) => _answered = answered;

    public static void Write(string title, Action<bool> answered)
    {
        var letter = new AdminLetter(answered);
        MailPopupView.ShowMessageToAdmins(title);
        MailWriteMessageView.OnDisabled += letter.OnWriteMessageClosed;
        MailController.OnBeforeMessageSent += letter.OnMessageSent;
    }

    void OnMessageSent(string playerName)
    {
        Unsubscribe();
        _answered(playerName == MailController.Administration);
    }

    void OnWriteMessageClosed()
    {
        Unsubscribe();
        _answered(false);
    }

    void Unsubscribe()
    {
        MailWriteMessageView.OnDisabled -= OnWriteMessageClosed;
        MailController.OnBeforeMessageSent -= OnMessageSent;
    }
}
