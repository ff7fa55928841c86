using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>The offer wall's configuration as the configurations below reach it.</summary>
internal sealed class Offerwall : IOfferwall
{
    public void Init(CommandData data) => ConfigOfferwall.Init(data);

    public bool IsOffer(string questName) => ConfigOfferwall.IsOffer(questName);
}
