/*
 * Adapts a battle ship to a starbase that stays put and shows a number of cannons set by its
 * level. The slot count and alien flag are set before Init, which runs the common ship setup,
 * gathers the weapons in slot order and passes them to the starbase view. Movement and weapon
 * bookkeeping are overridden to do nothing, and removal is passed on with the explosion switched
 * on.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A starbase in battle: a ship that cannot move and books nothing for its cannons; and the slots that a
/// starbase level opens.</summary>
public class StarbaseBase : ShipBase
{
    bool _isAlien;
    int _weaponsCount;
    StarbaseView _starbaseView = null!;
    readonly List<Weapon> _cannons = [];

    /// <summary>
    /// Hides the static ShipBase.IsAlien(type) and reports the flag given by the caller, not one
    /// worked out from Type.
    /// </summary>
    public new bool IsAlien => _isAlien;
    public int WeaponsCount => _weaponsCount;
    public StarbaseView StarbaseView => _starbaseView;

    public static int GetStarbaseWeaponsCountByLevel(int level, EntityType type) =>
        CountOpenSlots(
            level,
            StarbaseConfig.Instance.CannonSlotsCount,
            StarbaseConfig.Instance.GetCannonAccessibleLevel
        );

    public static int GetStarbaseRadarCountByLevel(int level, EntityType type) =>
        CountOpenSlots(level, StarbaseConfig.Instance.RadarSlotsCount, StarbaseConfig.Instance.GetAccessibleRadarLevel);

    // The highest open slot decides; a level that opens none counts them all, since there is no model without cannons.
    static int CountOpenSlots(int level, int slots, Func<int, int> opensAt)
    {
        // With 4 slots opening at levels 1, 5, 10 and 15, level 7 fails at indexes 3 and 2, passes
        // at 1 and gives 2; level 0 passes nowhere and gives 4.
        for (var index = slots - 1; index >= 0; index--)
        {
            if (level >= opensAt(index))
                return index + 1;
        }
        return slots;
    }

    /// <summary>
    /// Type must match as well for the base comparison to hold; the slot count takes no part, as
    /// DeserializeAndAddShip sets it after the pop.
    /// </summary>
    public override bool EqualsTo(PoolItem? item) =>
        base.EqualsTo(item) && item is StarbaseBase other && other.Type == Type;

    public void InitStarbase(CommandData data, int level, bool alien)
    {
        _weaponsCount = GetStarbaseWeaponsCountByLevel(level, EntityType.None);
        _isAlien = alien;
        Init(data);
    }

    internal void SetOpenSlots(int level, bool alien)
    {
        _weaponsCount = GetStarbaseWeaponsCountByLevel(level, EntityType.None);
        _isAlien = alien;
    }

    public override void Init(CommandData data)
    {
        // Runs first because it creates the WeaponManager read below and sets the team reported at
        // the end.
        base.Init(data);
        _cannons.Clear();
        for (var slot = 0; slot < Weapon.SlotsCount; slot++)
        {
            // Empty slots are skipped, so positions in _cannons are not slot numbers: weapons in
            // slots 0 and 2 become entries 0 and 1.
            if (WeaponManager.Weapons.TryGetValue(slot, out var weapon))
                _cannons.Add(weapon);
        }
        _starbaseView.Init(_cannons);
        BattleClient.Instance.OrNull()?.OnStarbaseCreated(UserTeam);
    }

    protected override void CreateHook()
    {
        base.CreateHook();
        _starbaseView = SceneObject.Get<StarbaseView>()!;
    }

    public override void PrepareToMove(int angle) { }

    /// <summary>
    /// The caller's showExplosion is ignored, so a starbase explodes even when ShipManager.Destroy
    /// passes false.
    /// </summary>
    public override void RemoveShip(bool canBeRespawned, bool showExplosion) => base.RemoveShip(canBeRespawned, true);

    public override void OnWeaponUsed(int weaponId, bool subtractEnergy, bool subtractAmmo, bool startCooldown) { }
}
