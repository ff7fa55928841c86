/*
 * Draws one observed captain on a card whose widgets are wired as optional, so the same code
 * serves several layouts. A caller first picks the usage kind, for example with SetForBottomPanel,
 * then hands over the captain with SetObservedCaptain, and only then the neighbours, because
 * taking a captain clears them. From then on the captain's notifications lead through UpdateView
 * to UpdateMainInfo, while FrameTick keeps the microchip countdown current in between. Enabling
 * and disabling the card adds and removes it as the captain's observer. The choice between simple
 * and detailed ship is a stored preference, not state of a single card.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>
/// The captain card: picture, name, level, experience, home asteroid, microchip upkeep and free skill points. It sits in
/// the captain panels and windows; a press opens the captain window.
/// </summary>
public class CaptainView : Behaviour, IObserver
{
    public const string ShowDetailedShipPrefName = "ShowDetailedShip";

    /// <summary>Where the card is used.</summary>
    public enum Type
    {
        None = 0,
        BottomPanel = 1,
        Profile = 2,
        ForMission = 3,
        InMission = 4,
        ForBattle = 5,
    }

    /// <summary>
    /// Null while the card shows nobody. The card observes this captain only while it is active, so
    /// a change of captain has to release the old one first.
    /// </summary>
    LordInfo? _observedLord;

    [Wired(Optional = true)]
    internal LabelWidget? _ownerView;

    [Wired(Optional = true)]
    internal SpriteWidget? _fullHeight,
        _ico;

    [Wired(Optional = true)]
    internal LabelWidget? _name,
        _level;

    [Wired(Optional = true)]
    internal SliderWidget? _exp;

    [Wired(Optional = true)]
    internal LabelWidget? _expLabel;

    [Wired(Optional = true)]
    internal SceneObject? _expBonusParent;

    [Wired(Optional = true)]
    internal SpriteWidget? _asteroidIco;

    [Wired(Optional = true)]
    internal LabelWidget? _asteroid,
        _consumptionPerHour;

    /// <summary>Marks a captain whose ship would sail with too few shells, so that he is armed before he goes.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _fewShellsParent;

    /// <summary>Tells that the captain's experience is lost while a science holds his next level back, and which.</summary>
    [Wired(Optional = true)]
    internal LabelWidget? _levelCapNote;

    [Wired(Optional = true)]
    internal SceneObject? _noMicrochipParent,
        _isAlliedSupportParent,
        _freeSkillpointsParent;

    [Wired(Optional = true)]
    internal LabelWidget? _freeSkillpoints;

    [Wired(Optional = true)]
    internal SceneObject? _positionParent;

    [Wired(Optional = true)]
    internal CaptainDisabledAlert? _disabledAlert;

    [Wired(Optional = true)]
    internal LabelWidget? _positionLabel;

    [Wired(Optional = true)]
    internal ShipViewNotBattle? _shipViewDetailed,
        _shipViewSimple,
        _shipView;

    /// <summary>Checked while the simple ship view is the one shown.</summary>
    [Wired(Optional = true)]
    internal ToggleWidget? _switchViewStyleButton;

    bool _positionShown;
    Type _type;
    /// <summary>
    /// A copy of the caller's list, passed on to the captain window when the card is pressed.
    /// </summary>
    List<LordInfo> _neirbours = [];
    /// <summary>
    /// The whole second last written to the consumption label; -1 differs from a remaining time of
    /// zero, so that one is still drawn the first time.
    /// </summary>
    long _shownConsumptionSecond = -1;

    /// <summary>
    /// Gives -1 when no captain is observed.
    /// </summary>
    public long ShownCaptainId => _observedLord?.Id ?? -1;

    public Type Kind => _type;

    public void SetObservedCaptain(LordInfo? captain) => SetObservedCaptain(captain, null, null);

    /// <summary>
    /// The kind must be set before this call, since the allied state below is worked out from it.
    /// Neighbours must be set after it, since the list is emptied here.
    /// </summary>
    public void SetObservedCaptain(
        LordInfo? captain,
        Action<DragDropContainer?, int>? onDragItemDrop,
        Action<int>? onShipShellsItemClicked
    )
    {
        // The old captain is released before the field is overwritten; afterwards there would be
        // no reference left to unsubscribe through.
        _observedLord?.RemoveObserver(this);
        _neirbours = [];
        _observedLord = captain;
        // Reads the stored preference again, because another card may have changed it since this
        // one was last drawn.
        ApplyShipViewStyle();
        // A null captain is passed on to the ship views as well, so this loop comes before the
        // early return.
        foreach (var ship in (ReadOnlySpan<ShipViewNotBattle?>)[_shipViewDetailed, _shipViewSimple, _shipView])
            ship?.SetObservedCaptain(captain, onDragItemDrop, onShipShellsItemClicked);
        if (captain == null)
            return;
        // An inactive card leaves the subscription to EnableHook, which adds the observer once the
        // card is shown.
        if (SceneObject.IsActiveInScene)
            captain.AddObserver(this);
        // In the bottom panel a captain counts as allied when his owner is not the player whose
        // base is shown; in the other kinds this is false.
        bool allied = _type == Type.BottomPanel && captain.Owner != BaseView2.ShownPlayer;
        if (_disabledAlert != null)
        {
            if (_type == Type.BottomPanel)
            {
                // The alert and the owner's name exclude each other here: an allied captain shows
                // whose he is, the shown player's own captain shows the alert.
                _disabledAlert.SceneObject.SetActive(!allied);
                _ownerView?.SceneObject.SetActive(allied);
            }
            // The current player's captains are given to the alert by id. For anyone else the id
            // is cleared with -1 and the alert is filled directly from the captain object.
            if (captain.Owner == PlayerModel.CurrPlayer)
                _disabledAlert.SetObservedCaptain(captain.Id);
            else
            {
                _disabledAlert.SetObservedCaptain(-1);
                _disabledAlert.UpdateView(captain);
            }
        }
        _isAlliedSupportParent?.SetActive(allied);
        // Outside the bottom panel this hides the owner's name, so a caller that wants it there
        // has to call ShowOwner(true) after setting the captain.
        _ownerView?.SceneObject.SetActive(allied);
        UpdateMainInfo();
    }

    /// <summary>
    /// Copies the list, so later changes to the caller's list do not reach this card.
    /// </summary>
    public void SetNeirbours(List<LordInfo> neirbours) => _neirbours = [.. neirbours];

    public void SetForBottomPanel()
    {
        _type = Type.BottomPanel;
        _disabledAlert?.SetForBattleType(BattleType.None, "");
    }

    public void SetIsInProfile()
    {
        _type = Type.Profile;
        _disabledAlert?.SetIsInProfile();
        HideOwner();
    }

    public void SetForMission()
    {
        _type = Type.ForMission;
        _disabledAlert?.SetForMission();
    }

    public void SetInMission()
    {
        _type = Type.InMission;
        _disabledAlert?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Sets the kind alone and leaves the alert as it is; the overload also passes the battle type
    /// on to the alert.
    /// </summary>
    public void SetForBattleType() => _type = Type.ForBattle;

    public void SetForBattleType(BattleType battleType, string? joinedBattlePreset)
    {
        _type = Type.ForBattle;
        _disabledAlert?.SetForBattleType(battleType, joinedBattlePreset);
    }

    /// <summary>
    /// Only sets the flag; the position appears with the next refresh of the captain's data.
    /// </summary>
    public void EnablePositionView() => _positionShown = true;

    public void HideOwner() => ShowOwner(false);

    public void ShowOwner(bool show) => _ownerView?.SceneObject.SetActive(show);

    public void UpdateView()
    {
        if (_observedLord != null)
            UpdateMainInfo();
    }

    /// <summary>
    /// The notification's argument is ignored, as the refresh reads everything from the observed
    /// captain.
    /// </summary>
    void IObserver.UpdateData(IObservable data) => UpdateView();

    /// <summary>The player whose profile is shown, the owner of the cards it shows; the start-up fills it.</summary>
    public static Func<string> ShownProfilePlayer { get; set; } = () => "";

    /// <summary>
    /// On a profile card the window gets the owner's name and his relation to the player, with
    /// ShownProfilePlayer standing in when the captain has no owner object. Other kinds, and a
    /// profile card without a captain, go through OnCaptainPressed, which ignores null.
    /// </summary>
    public void OnClick()
    {
        if (_type == Type.Profile && _observedLord is { } lord)
            CaptainPopup.ShowPopup(
                new GeneralPopUpData(
                    lord,
                    lord.Owner?.Name ?? ShownProfilePlayer(),
                    true,
                    Registered<IRelations>.Current.GetPlayerTypeFromName(lord.Owner?.Name ?? ShownProfilePlayer())
                ),
                _neirbours
            );
        else
            OnCaptainPressed(_observedLord, _neirbours);
    }

    public void OnCaptainClick() => OnClick();

    public void OnGoToHangarClick()
    {
        PopUpController.Instance.closePopup();
        SceneLoads.LoadWhenDownloaded(Scene.Hangar, null);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>
    /// Only a stored 1 means detailed; a missing preference reads as -1 and gives the simple ship.
    /// </summary>
    static bool ShowsDetailedShip => Preferences.GetInt(ShowDetailedShipPrefName, -1) == 1;

    /// <summary>
    /// The check reports its state on its first frame as well as when pressed; only a state that differs from the stored
    /// one is a press.
    /// </summary>
    public void OnSwitchShipViewStylePressed(bool simple)
    {
        // The check means "simple" and the preference means "detailed", so they agree when the two
        // values differ. With 1 stored, a report of false changes nothing, while true equals the
        // stored state, is taken as a press and stores -1.
        if (simple != ShowsDetailedShip)
            return;
        Preferences.SetInt(ShowDetailedShipPrefName, ShowsDetailedShip ? -1 : 1);
        ApplyShipViewStyle();
    }

    /// <summary>A press on the simple ship opens the detailed one, as the switch does.</summary>
    public void OnSwitchShipViewStyleClicked()
    {
        if (_switchViewStyleButton != null)
            _switchViewStyleButton.IsChecked = !_switchViewStyleButton.IsChecked;
        else
            OnSwitchShipViewStylePressed(ShowsDetailedShip);
    }

    void ApplyShipViewStyle()
    {
        bool detailed = ShowsDetailedShip;
        _shipViewDetailed?.SceneObject.SetActive(detailed);
        _shipViewSimple?.SceneObject.SetActive(!detailed);
    }

    /// <summary>
    /// A captain who can enter a fight leads to a confirmation and then the arena; any other opens
    /// the captain window. Only the id is kept for the answer, which arrives through the callback.
    /// </summary>
    public static void OnCaptainPressed(LordInfo? captain, List<LordInfo> neirbours)
    {
        if (captain == null)
            return;
        if (!captain.CanEnterFight)
            CaptainPopup.ShowPopup(captain, neirbours);
        else
            ConfirmationPopup.Show(
                confirmed => EnterFightIfConfirmed(confirmed, captain.Id),
                QuorvaneLocalization.getValue("GAME_ENTER_GENERALS_FIGHT")
            );
    }

    static void EnterFightIfConfirmed(bool confirmed, long captainId)
    {
        if (!confirmed)
            return;
        // The battle is entered only when the fight scene can be loaded; until then the player
        // gets an alert and nothing else happens.
        if (DLC.IsSceneLoadingAvailable("fight"))
            Registered<IArenaCaptains>.Current.EnterCaptainsBattle(captainId);
        else
            PopUpController.Instance.showAlertWithMessageKey("GAME_SCENE_IS_STILL_LOADING");
    }

    /// <summary>
    /// Needs an observed captain: both callers check for null before they come here.
    /// </summary>
    void UpdateMainInfo()
    {
        var lord = _observedLord!;
        _ownerView?.Text = lord.Owner?.Name ?? "";
        _fullHeight?.SpriteName = AtlasManager.GetLordIconFullHeight(lord.type);
        _ico?.SpriteName = AtlasManager.GetLordIcon(lord.type);
        _name?.Text = lord.name;
        _level?.Text = lord.level.ToString(CultureInfo.InvariantCulture);
        _exp?.Value = lord.LevelupProgress;
        _expLabel?.Text = lord.GetExperienceLabel;
        _expBonusParent?.SetActive(!lord.IsAlreadyWinToday);
        if (_levelCapNote != null)
        {
            // The sciences that lift the cap are the player's own, so only his own captains are told of it.
            var note = lord.Owner == PlayerModel.CurrPlayer ? lord.ExperienceCapNote : "";
            _levelCapNote.Text = note;
            _levelCapNote.SceneObject.SetActive(note.Length > 0);
        }
        // Null when the captain has no owner object or the owner gives no base for this id; the
        // asteroid's name and icon are then hidden.
        var home = lord.Owner?.GetBaseModel(lord.position.BaseId);
        _asteroid?.SceneObject.SetActive(home != null);
        _asteroidIco?.SceneObject.SetActive(home != null);
        if (home != null)
        {
            _asteroid?.Text = lord.OwnBaseName;
            _asteroidIco?.SpriteName = AtlasManager.GetBaseIconPicName(home.Type);
        }
        UpdateMicrochipsConsumption();
        ShowFewShells(lord.ship);
        _freeSkillpointsParent?.SetActive(lord.freeSkillPoints > 0);
        _freeSkillpoints?.Text = lord.freeSkillPoints.ToString(CultureInfo.InvariantCulture);
        UpdatePosition(lord, home);
    }

    /// <summary>The mark of too few shells, which says that the hold is empty when not one is aboard.</summary>
    void ShowFewShells(ShipInfo ship)
    {
        if (_fewShellsParent == null)
            return;
        // The warning alone decides whether the mark is visible; the count of weapons only chooses
        // its wording.
        _fewShellsParent.SetActive(ship.WeaponNotLoadedWarning);
        var key = FewShellsKey(ship);
        // The captain window's note keeps its own words, true of an empty hold too; the card's mark tells which.
        if (_fewShellsParent.Get<UILocalizeQuorvane>() is null)
            _fewShellsParent.Get<LabelWidget>()?.Text = QuorvaneLocalization.getValue(key);
        // The tooltip receives the key itself, whereas the label above receives the translated
        // text.
        _fewShellsParent.Get<UITooltipTarget>()?._tooltipText = key;
    }

    internal static string FewShellsKey(ShipInfo ship) =>
        ship.getCurrentWeaponsCount == 0 ? "CAPTAIN_NO_SHELLS" : "CAPTAIN_FEW_SHELLS";

    void UpdatePosition(LordInfo lord, IReadonlyBaseModel? home)
    {
        // Both conditions are needed: the card was asked to show positions, and the captain is at
        // a base.
        bool shown = _positionShown && lord.position.Type == BaseLordLocation.LordsPositionType.BASE;
        _positionParent?.SetActive(shown);
        if (shown && home != null)
            _positionLabel?.Text = home.Name;
    }

    /// <summary>
    /// Runs on each frame as well as on each refresh, so the label is rebuilt only when the whole
    /// second changes. With 61,999 and then 61,000 milliseconds left, both divide to 61 and the
    /// second call stops early.
    /// </summary>
    void UpdateMicrochipsConsumption()
    {
        if (_observedLord is not { } lord)
            return;
        // Set before the early returns, so the mark follows the captain's state even when the
        // label is missing or its second is unchanged.
        _noMicrochipParent?.SetActive(lord.IsHungry);
        if (_consumptionPerHour == null)
            return;
        long remaining = lord.ConsumptionRemainingTime;
        if (remaining / 1000 == _shownConsumptionSecond)
            return;
        _shownConsumptionSecond = remaining / 1000;
        _consumptionPerHour.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1} ({2})",
            lord.ConsumptionPerHour,
            QuorvaneLocalization.getValue("HANGAR_IN_HOUR"),
            remaining.ToDayHourMinutesSecondsString(3)
        );
        _consumptionPerHour.Color = lord.IsHungry ? StatusColors.Red : Color.White;
    }

    /// <summary>
    /// The check is set from the stored preference, so its own report is not mistaken for a press.
    /// The refresh then catches up on changes that came while the card was disabled and not
    /// observing.
    /// </summary>
    protected override void EnableHook()
    {
        _switchViewStyleButton?.IsChecked = !ShowsDetailedShip;
        _observedLord?.AddObserver(this);
        UpdateView();
    }

    protected override void DisableHook() => _observedLord?.RemoveObserver(this);

    protected override void FrameTick() => UpdateMicrochipsConsumption();
}
