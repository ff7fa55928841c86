namespace Quorvane.Client.Trade;

/// <summary>The offer to change the shown base's asteroid for one of another kind.</summary>
public class BuyPremiumAsteroidView
{
    public static void Show() => NotYet.Open("Premium asteroids");

    /// <summary>How many kinds an asteroid can be changed to; -1 when there is no offer for it.</summary>
    public static int GetPremiumAsteroidVariantsCount(BaseType type) =>
        BasesConfig.Instance.AsteroidUpgradePrices.TryGetValue(type, out var targets) ? targets.Count : -1;
}
