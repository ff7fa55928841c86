using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Social;

/// <summary>One line of a channel: its time, its author in the colour of his role, and the text with the player's name in red.</summary>
public class ChatMessageView : Behaviour
{
    public const string TimestampColor = "888888";
    public const string OwnNameColor = "FF0000";
    public const string MessageColor = "FFFFFF";

    [Wired(Optional = true)]
    internal LabelWidget? _time,
        _name,
        _text,
        _timeNameText;

    [Wired(Optional = true)]
    internal ButtonWidget? _buttonColor;

    ChatMessage? _message;

    public ChatMessage? Message => _message;

    public void Show(ChatMessage message)
    {
        _message = message;
        string time =
            "["
            + AppGlobalVariables.DateByTimestamp(message.InTime).ToString("HH:mm", CultureInfo.InvariantCulture)
            + "] ";
        // A plain player's words reach the markup as words, so that brackets in them can't fake colours or names.
        bool fromPlayer = message.Autor.AutorsRole == ClientRoleType.GAMER && !message.IsNotification;
        string author = fromPlayer ? Markup.Escape(message.Autor.Name) : message.Autor.Name;
        string name = author + ":  ";
        var color =
            message.Autor.AutorsRole == ClientRoleType.GAMER
                ? AppGlobalConstants.PlayerColorInChat
                : AppGlobalConstants.AdminColorInChat;
        string text = MarkOwnName(
            string.Format(
                CultureInfo.InvariantCulture,
                "[{1}]{0}[-]",
                fromPlayer ? Markup.Escape(message.TextMessage) : message.TextMessage,
                MessageColor
            )
        );
        _time?.Text = time;
        if (_name != null)
            (_name.Text, _name.Color) = (name, color);
        _text?.Text = text;
        // The time and the name carry their own blanks, so the line reads "[HH:mm] NAME:  text".
        if (_timeNameText != null)
        {
            _timeNameText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "[{0}]{1}[-]{2}{3}",
                TimestampColor,
                time,
                Markup.Tint(name, color),
                text
            );
        }
        if (_buttonColor.OrNull() is { } button)
            button.Normal = button.Normal with { Shade = color };
    }

    public void OnClick()
    {
        if (_message != null)
            ChatManageUI.Show(_message, SceneObject);
    }

    static string MarkOwnName(string text)
    {
        string me = PlayerModel.CurrPlayerName;
        if (me.Length == 0 || !text.Contains(me, StringComparison.Ordinal))
            return text;
        return text.Replace(
            me,
            string.Format(CultureInfo.InvariantCulture, "[-][{1}]{0}[-][{2}]", me, OwnNameColor, MessageColor),
            StringComparison.Ordinal
        );
    }
}
