using System.Globalization;

namespace Quorvane.Client.DevTools;

/// <summary>
/// Mails a list of players one at a time, each letter at least some seconds after the answer to the previous one, as
/// the server's letter limits ask, with each player's own value put in place of "{0}" when every player has one.
/// </summary>
public sealed class MailRun(Action<string, string, Action<bool>> send, Action<float, Action> later)
{
    public const float Interval = 5.5f;

    readonly List<string> _deliveryFailedNames = [];
    string[] _names = [];
    string[] _substitutes = [];
    string _mail = "";
    int _currMail;
    bool _waiting;

    /// <summary>Raised at the end of a run with what the operator is told.</summary>
    public event Action<string>? Finished;

    /// <summary>Starts again with new lists; a run that is waiting goes on with them.</summary>
    public void Start(string names, string substitutes, string mail)
    {
        _deliveryFailedNames.Clear();
        _names = Split(names);
        _substitutes = Split(substitutes);
        (_mail, _currMail) = (mail, 0);
        Next();
    }

    /// <summary>A list typed with commas, blanks taken out.</summary>
    public static string WithoutBlanks(string typed) =>
        string.Concat(typed.Where(letter => !char.IsWhiteSpace(letter)));

    static string[] Split(string typed) => WithoutBlanks(typed).Split(',');

    void Next()
    {
        if (_currMail >= _names.Length)
        {
            Finished?.Invoke(Summary());
            return;
        }
        if (_waiting)
            return;
        _waiting = true;
        later(Interval, SendCurrent);
    }

    void SendCurrent()
    {
        _waiting = false;
        if (_currMail >= _names.Length)
            return;
        var player = _names[_currMail];
        send(
            player,
            TextFor(_currMail),
            delivered =>
            {
                if (!delivered)
                    _deliveryFailedNames.Add(player);
                _currMail++;
                Next();
            }
        );
    }

    // A text with braces of its own would throw and end the run silently: it goes out as typed instead.
    string TextFor(int index)
    {
        if (_substitutes.Length != _names.Length)
            return _mail;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, _mail, _substitutes[index]);
        }
        catch (FormatException error)
        {
            Quorvane.Engine.DebugLog.Warning($"The mail cannot take a value, so it is sent as typed: {error.Message}");
            return _mail;
        }
    }

    string Summary() =>
        _deliveryFailedNames.Count == 0
            ? "All mails sent"
            : "Messages to "
                + string.Concat(_deliveryFailedNames.Select(name => name + " "))
                + " has not been delivered,\n other messages sent succesfully";
}
