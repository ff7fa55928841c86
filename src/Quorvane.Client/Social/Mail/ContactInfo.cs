/*
 * Holds what a contact list needs for one entry: a name, an avatar name and the marks set on it.
 * The record constructor passes on only "name" and "avatar", so contactType and all marks start at
 * their defaults.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>A contact with its avatar and its selection marks.</summary>
public class ContactInfo(string name = "", string avatar = "", bool lettersChecked = false)
{
    public ContactListType contactType;
    public string contactName = name;
    public string avatarName = avatar;
    public bool lettersChecked = lettersChecked;

    public ContactInfo(CommandData data)
        : this(data.GetString("name"), data.GetString("avatar")) { }

    public bool IsStartChecked { get; set; }
    public bool IsChecked { get; set; }

    public override string ToString() => $"Contact[ {contactName} : {avatarName} ]";
}
