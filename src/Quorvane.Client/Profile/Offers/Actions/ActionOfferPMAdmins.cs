using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>Opens a letter to the administration; the action is done only when that letter is sent to it.</summary>
public class ActionOfferPMAdmins : IOfferAction
{
    public void StartAction(ConfigOffer config, Action<bool>? onResponse)
    {
        var offer = config as ConfigOfferPMAdmins;
        if (!string.IsNullOrEmpty(offer?.URL))
            URLTools.OpenURL(offer.URL);
        Registered<IFeatureWindows>.Current.WriteToAdmins(
            QuorvaneLocalization.getValue(offer?.PMTitle ?? ""),
            sent => onResponse?.Invoke(sent)
        );
    }
}
