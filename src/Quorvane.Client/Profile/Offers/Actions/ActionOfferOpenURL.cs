using Quorvane.Client.Core;

namespace Quorvane.Client.Profile;

/// <summary>Opens the offer's page; opening it is the whole of the action.</summary>
public class ActionOfferOpenURL : IOfferAction
{
    public void StartAction(ConfigOffer config, Action<bool>? onResponse)
    {
        URLTools.OpenURL((config as ConfigOfferOpenURL)?.URL, "");
        onResponse?.Invoke(true);
    }
}
