namespace Quorvane.Client.Domain;

/// <summary>The player's mail contacts, as a profile asks of them; the mail feature provides it.</summary>
public interface IMailContacts
{
    /// <summary>Whether the player of that name is among the contacts.</summary>
    bool Contains(string name);

    /// <summary>Adds the player of that name to the contacts; whether the server did goes to the callback.</summary>
    void Add(string name, Action<bool>? answered);
}
