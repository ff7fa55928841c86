namespace Quorvane.Client.Profile;

/// <summary>Carries out what an offer asks of the player, and tells whether it was done.</summary>
public interface IOfferAction
{
    void StartAction(ConfigOffer config, Action<bool>? onResponse);
}
