namespace Quorvane.Client.Config;

/// <summary>The kinds of chat message that only some roles may send.</summary>
public enum SpecMessagesType
{
    InformMessages = 0,
}
