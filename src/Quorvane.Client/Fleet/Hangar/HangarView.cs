/*
 * Keeps three figures and the general's panels in step with the chosen general and the shown base.
 * Changes of the choice, of the shown base or of the observed general arrive through UpdateData
 * and run UpdateView, which refreshes general, ship, asteroid and starbase and then binds the
 * general to the panels. Each figure is rebuilt only when the values remembered for it differ from
 * the new ones. The binding comes last because the ship step may still replace the general.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Fleet;

/// <summary>
/// The hangar's three figures: the ship of the general chosen for battle, the shown base's asteroid and its starbase.
/// The chosen general is kept to one standing on the shown base.
/// </summary>
public class HangarView : Behaviour, IObserver
{
    /// <summary>
    /// True only while this view itself sets the general for battle, so that the notice it causes
    /// does not start a second UpdateView inside the first.
    /// </summary>
    bool _settingGeneral;
    LordInfo? _shownCap;

    [Wired]
    internal Transform _shipAnchor = null!,
        _asteroidAnchor = null!,
        _starbaseAnchor = null!;

    SceneObject? _shownShip;
    ShipType _shownShipType = ShipType.NONE;
    SceneObject? _shownAsteroid;
    BaseType _shownAsteroidType = BaseType.NONE;
    SceneObject? _shownStarbase;
    /// <summary>
    /// Minus one stands for no starbase, so a base without one matches the starting state and
    /// nothing is built.
    /// </summary>
    int _shownStarbaseLevel = -1;
    bool _shownStarbasePremium;

    public LordInfo? ShownCaptain => _shownCap;
    public SceneObject? ShownShip => _shownShip;
    public SceneObject? ShownAsteroid => _shownAsteroid;
    public SceneObject? ShownStarbase => _shownStarbase;

    public void UpdateView()
    {
        UpdateShownCap();
        UpdateShipView();
        UpdateAsteroidView();
        UpdateStarbaseView();
        BindShownCaptain();
    }

    /// <summary>
    /// Hands the shown general to the hangar's general panels, which show what is bound to them, and to the circle of
    /// his ship's slots, which is away while no ship is shown.
    /// </summary>
    void BindShownCaptain()
    {
        Registered<ICaptainPanels>.Current.ShowInPanels(_shownCap);
        // Inactive objects are searched too, since a ship hidden for lack of a general must be
        // found again when there is one.
        foreach (var circle in Stage.FindAll<WeaponsCircleHelper>(includeInactive: true))
        {
            if (circle.SceneObject.GetInParents<ShipViewNotBattle>() is not { } ship)
                continue;
            // The general is bound before the ship is activated, so its EnableHook already finds
            // the general to observe and draw.
            ship.SetObservedCaptain(_shownCap);
            ship.SceneObject.SetActive(_shownCap != null);
        }
    }

    public void UpdateShownCap()
    {
        var chosen = PlayerModel.CurrPlayer?.GetGeneralById(BattleSession.Current.CurrentGeneralIdForBattle, false);
        // Leaving early for the same general keeps this view from being added to him as an
        // observer again; otherwise the observation moves from the old one to the new.
        if (chosen == _shownCap)
            return;
        _shownCap?.RemoveObserver(this);
        _shownCap = chosen;
        _shownCap?.AddObserver(this);
    }

    public void UpdateShipView()
    {
        // This may change _shownCap, so the ship type is read only afterwards.
        RestrictSelectedCapToPositionedOnShownBase();
        var type = _shownCap?.ship.shipType ?? ShipType.NONE;
        // Two generals with the same ship type share the figure, so switching between them builds
        // nothing.
        if (type == _shownShipType)
            return;
        _shownShipType = type;
        _shownShip?.Destroy();
        _shownShip = type == ShipType.NONE ? null : Registered<IBaseTemplates>.Current.HangarShip(type);
        SetParent(_shownShip, _shipAnchor);
    }

    public void UpdateAsteroidView()
    {
        // Without a shown base the last asteroid stays in place.
        if (ShownSelection.Base is not { } shown || shown.Type == _shownAsteroidType)
            return;
        _shownAsteroidType = shown.Type;
        _shownAsteroid?.Destroy();
        _shownAsteroid = Registered<IBaseTemplates>.Current.SmallAsteroid(shown.Type);
        SetParent(_shownAsteroid, _asteroidAnchor);
    }

    public void UpdateStarbaseView()
    {
        var starbase = ShownSelection.Base?.Starbase;
        int level = starbase?.Level ?? -1;
        bool premium = starbase?.BuildingType == EntityType.StarbasePremium;
        // Level and premium kind are compared together. Going from level 3 to no starbase turns 3
        // into -1, so the old figure is destroyed and none replaces it.
        if (level == _shownStarbaseLevel && premium == _shownStarbasePremium)
            return;
        (_shownStarbaseLevel, _shownStarbasePremium) = (level, premium);
        _shownStarbase?.Destroy();
        _shownStarbase = starbase == null ? null : Registered<IBaseTemplates>.Current.Starbase(starbase);
        SetParent(_shownStarbase, _starbaseAnchor);
    }

    /// <summary>Picks the player's first general on the shown base when the chosen one stands elsewhere, or none.</summary>
    public void RestrictSelectedCapToPositionedOnShownBase()
    {
        long baseId = ShownSelection.BaseId;
        if (
            _shownCap is { position: { Type: BaseLordLocation.LordsPositionType.BASE } where }
            && where.BaseId == baseId
        )
            return;
        var first = PlayerModel.CurrPlayer?.OwnLords.Find(lord =>
            lord.position.Type == BaseLordLocation.LordsPositionType.BASE && lord.position.BaseId == baseId
        );
        // The flag is cleared in the finally block, because a failure that left it set would make
        // UpdateData ignore every later change.
        _settingGeneral = true;
        try
        {
            BattleSession.Current.SetGeneralForBattle(first?.Id ?? -1);
        }
        finally
        {
            _settingGeneral = false;
        }
        // The notice was ignored while the flag was set, so the new choice is taken over here by
        // hand.
        UpdateShownCap();
    }

    public static void SetParent(SceneObject? shown, Transform anchor)
    {
        if (shown == null)
            return;
        shown.Transform.SetParent(anchor);
        // The pose is reset after the move because it is relative to the anchor.
        shown.Transform.ResetLocalPose();
        shown.SetActive(true);
    }

    void IObserver.UpdateData(IObservable data)
    {
        if (!_settingGeneral)
            UpdateView();
    }

    protected override void CreateHook()
    {
        BattleSession.Current.CurrentGeneralForBattleChanges.AddObserver(this);
        ShownSelection.Changes.AddObserver(this);
    }

    protected override void FirstFrameHook() => UpdateView();

    protected override void DestroyHook()
    {
        BattleSession.Current.CurrentGeneralForBattleChanges.RemoveObserver(this);
        ShownSelection.Changes.RemoveObserver(this);
        _shownCap?.RemoveObserver(this);
    }
}
