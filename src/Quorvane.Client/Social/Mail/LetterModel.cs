using Quorvane.Client.Core;

namespace Quorvane.Client.Social;

/// <summary>One letter, named after the other party whichever way it went.</summary>
public class LetterModel(string id, string username, string text, long timeStamp, bool incoming, bool viewed)
    : Observable
{
    public string Id { get; } = id;
    public string Username { get; } = username;

    /// <summary>For a system sender this is a text key.</summary>
    public string Text { get; } = text;
    public long TimeStamp { get; } = timeStamp;
    public bool Incoming { get; } = incoming;
    public bool Viewed { get; private set; } = viewed;
    public string LocalizedText => MailLetterView.LocalizeIfNeeded(Username, Text);

    public void SetViewed()
    {
        Viewed = true;
        NotifyObservers();
    }
}
