using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>What the blindness of the player's own ship does to the picture: the others and the shells go dark.</summary>
public static class BlindnessUtil
{
    public static void EnableBlindness() => SetOthersVisible(false);

    public static void DisableBlindness() => SetOthersVisible(true);

    public static void StartShowing() => BlindPlaneView.StartShowing();

    public static void StartHiding() => BlindPlaneView.StartHiding();

    static void SetOthersVisible(bool visible)
    {
        if (BattleInstance.Instance is not { } battle)
            return;
        foreach (var ship in battle.shipManager.ShipsAlive)
        {
            if (ship.IsCurrent || (visible && ship.HasEffect(EffectType.Invisibility)))
                continue;
            ship.IsVisible = visible;
        }
        foreach (var shell in battle.shellManager.GetShells())
            shell.IsVisible = visible;
    }
}
