namespace Quorvane.Client.Domain;

/// <summary>The player's lists of other players. The clan's is built on the client.</summary>
public enum ContactListType
{
    NONE = -1,
    COMMON,
    IGNORE,
    CLAN,
}
