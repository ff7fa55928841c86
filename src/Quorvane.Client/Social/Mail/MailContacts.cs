using Quorvane.Client.Domain;

namespace Quorvane.Client.Social;

/// <summary>The mail's contacts as a profile asks of them.</summary>
internal sealed class MailContacts : IMailContacts
{
    public bool Contains(string name) => MailModel.Instance?.Contacts.Contains(name) == true;

    public void Add(string name, Action<bool>? answered) => MailController.AddToContacts(name, answered);
}
