using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>An offer of a union, made to the player or by the player.</summary>
public class UnionOfferInfo(string username, bool offerToMe) : DomainObject
{
    public UnionOfferInfo(CommandData data)
        : this(data.GetString("username").ToUpperInvariant(), data.GetBool("offerToMe")) { }

    public string Username { get; } = username;
    public bool OfferToMe { get; } = offerToMe;
}
