/*
 * Draws one ship of a listed battle, with a destroyed mark that needs both a revealed outcome and
 * at least one death.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile.Replays;

/// <summary>A ship of a listed battle, marked destroyed once the outcome is revealed.</summary>
public class ReplayShipView : Behaviour
{
    [Wired]
    internal SpriteWidget _ico = null!;

    [Wired]
    internal SceneObject _destroyedParent = null!;

    public void Show(RepeatInfo.Ship ship, bool spoilersOn)
    {
        _destroyedParent.SetActive(spoilersOn && ship.DeathCount > 0);
        // Starbase pictures go by level, raised to at least 1 because a record without a level
        // gives 0.
        _ico.SpriteName = ShipKinds.IsStarbase(ship.ShipType)
            ? AtlasManager.GetBuildingPictureName(EntityType.Starbase, Math.Max(ship.Level, 1))
            : AtlasManager.GetShipIcon(ship.ShipType);
    }
}
