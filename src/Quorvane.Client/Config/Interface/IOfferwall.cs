using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The offer wall as the general visualisation reads it and the quest lists ask it; the profile feature provides it.</summary>
public interface IOfferwall
{
    /// <summary>Reads the offers from the general visualisation configuration.</summary>
    void Init(CommandData data);

    bool IsOffer(string questName);
}
