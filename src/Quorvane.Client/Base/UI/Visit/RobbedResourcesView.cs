/*
 * Drives the panel for a visited base: its loot, its inspection report, a countdown to the next
 * refresh and the buttons for dealing with its owner. OnShownBaseChanged redraws everything when
 * the panel is enabled or BaseView2 reports another base, and FrameTick then keeps only the
 * countdown current. The view holds no copy of the visited base; owner, relation and base are read
 * from BaseView2 and DiplomacyService whenever needed, so button handlers act on whatever is shown
 * at the time of the click.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Base;

/// <summary>What a visit to another player's base has revealed, and the actions that fit the relation.</summary>
public class RobbedResourcesView : Behaviour
{
    /// <summary>
    /// Also used by RobbedResourceObserverBehaviour, so that hidden amounts look the same in both
    /// places.
    /// </summary>
    public const string Unknown = "???";

    [Wired]
    internal SceneObject _parent = null!;

    [Wired]
    internal SceneObject _ownBaseParent = null!;

    [Wired]
    internal SceneObject _enemyParent = null!;

    [Wired]
    internal SceneObject _allyParent = null!;

    [Wired]
    internal SceneObject _resourcesToRobNoAccessParent = null!;

    [Wired]
    internal SceneObject _tritiumParent = null!;

    [Wired]
    internal SceneObject _deuteriumParent = null!;

    [Wired]
    internal SceneObject _robbedResourcesParent = null!;

    [Wired]
    internal SceneObject _accessLevelParent = null!;

    [Wired]
    internal SceneObject _espionageButtonsParent = null!;

    [Wired]
    internal SceneObject _unionButtonsParent = null!;

    [Wired]
    internal SceneObject _sendMessageParent = null!;

    [Wired]
    internal LabelWidget _tritium = null!;

    [Wired]
    internal LabelWidget _deuterium = null!;

    [Wired]
    internal LabelWidget _minerals = null!;

    [Wired]
    internal LabelWidget _microchips = null!;

    [Wired]
    internal LabelWidget _shells = null!;

    [Wired]
    internal LabelWidget _minibots = null!;

    [Wired]
    internal LabelWidget _accessLevel = null!;

    [Wired]
    internal LabelWidget _remainingTimeToUpdate = null!;

    [Wired]
    internal LabelWidget _spyReportState = null!;

    [Wired]
    internal LabelWidget _baseTitle = null!;

    [Wired]
    internal EntityContainerView _resourcesToRobView = null!;

    [Wired]
    internal ButtonWidget _refreshButton = null!;

    [Wired(Optional = true)]
    internal TableLayout? _table;

    [Wired(Optional = true)]
    internal GridLayout? _grid;

    /// <summary>
    /// Has no null check of its own, so use it only while a player is shown. OnShownBaseChanged
    /// tests the visited base first, and its &amp;&amp; keeps this from being read otherwise.
    /// </summary>
    static PlayerModel Owner => BaseView2.ShownPlayer!;

    /// <summary>
    /// Looked up again on each access; keep the result in a local where several steps must work on
    /// the same record.
    /// </summary>
    static DiplomacyRelationInfo Relation => DiplomacyService.instance.getRelation(Owner.Name, PlayerType.USER);

    /// <summary>The record of the shown base as an enemy's, with the player's spies on it; none for an ally's.</summary>
    static WarBaseInfo? WarBase => Relation.baseById(BaseView2.ShownBaseId) as WarBaseInfo;

    public void OnShownBaseChanged()
    {
        // Null stands both for the player's own base and for no base at all, and either one brings
        // up the own-base panel.
        var visited = BaseView2.IsCurrPlayerShown ? null : BaseView2.ShownBase;
        _parent.SetActive(visited is not null);
        _ownBaseParent.SetActive(visited is null);
        _enemyParent.SetActive(visited is not null && !Owner.IsAlly);
        _allyParent.SetActive(visited is not null && Owner.IsAlly);
        if (visited is not null)
        {
            ShowLoot(visited.ResourcesToBeRobbed);
            ShowReport(visited);
            UpdateRemainingTime();
        }
        // Needed on both paths, since the switches above change what is visible even when the
        // visit has ended.
        MainLoopInstance.RepositionAfterSmallDelay(_table);
        MainLoopInstance.RepositionAfterSmallDelay(_grid);
    }

    public void UpdateRemainingTime()
    {
        if (BaseView2.ShownBase is not { NextUpdateInspectionTime: var next } shown)
            return;

        // With next at 1000 and the server at 990 the wait is 10 and the button is disabled; at
        // 1001 it is -1 and the button is enabled. Zero is used where there is no time to count
        // to, and also leaves the button disabled.
        var wait = next is 0 or long.MaxValue || !WasInspected(shown) ? 0 : next - AppGlobalVariables.ServerTick;
        _refreshButton.IsEnabled = !Owner.IsAlien && wait < 0;
        // The clamp shows an overdue refresh as zero instead of a negative time.
        _remainingTimeToUpdate.Text = Owner.IsAlien ? "" : Math.Max(wait, 0).ToDayHourMinutesSecondsString(3);
    }

    public void OnUpdatePressed() => DiplomacyController.WatchPlayerBase(Owner.Name, BaseView2.ShownBaseId);

    public void OnLeaveBaseClick()
    {
        DebugLog.Info("Leaving the visited base.");
        Scene.LoadScene(DiplomacyController.SceneInspectionCalledFrom);
        // BaseView2 keeps its selection statically, so it is set back to the player's first base
        // instead of staying on the visited one.
        BaseView2.SetShownPlayer(PlayerModel.CurrPlayerName, PlayerModel.Current.GetBaseIdByIndex(0));
    }

    public void OnSabotageButtonClick()
    {
        // An AI relation gets an explanation, while a base without a war record is passed over
        // silently.
        if (Relation.relationship == DiplomacyRelationship.AI)
            PopUpController.Instance.showAlertWithMessageKey("SABOTAGE_ON_ALIEN_NOT_POSSIBLE");
        else if (WarBase is { } warBase)
            SabotagePopUpObserver.Show(warBase);
    }

    public void OnEvacuateButtonClick()
    {
        // Taken before the popup opens, so the answer applies to the base that was shown when the
        // question was asked. Refusal is reported to the controller too, but only consent leaves
        // the base.
        var warBase = WarBase;
        ConfirmationPopup.Show(
            confirmed =>
            {
                DiplomacyController.OnEvacuationBtnConfirmed(confirmed, warBase);
                if (confirmed)
                    OnLeaveBaseClick();
            },
            QuorvaneLocalization.getValue("DIPLOMACY_EVACUATION_CONFIRMATION")
        );
    }

    public void OnMessageButtonClick() => MailPopupView.ShowMessageTo(Owner.Name);

    public void OnAddSpiesButtonClick() => DiplomacyController.ShowAddSpiesWindow(Relation, WarBase);

    /// <summary>Hunts the enemy spies on the visited ally's best-known base, from the player's first base.</summary>
    public void OnCounterEspionageButtonClick() =>
        Registered<IFeatureWindows>.Current.ShowCounterEspionageOnAlly(
            PlayerModel.Current.GetBaseIdByIndex(0),
            Relation.baseById(Relation.GetAsteroidIdWithMaxAccessLevel())
        );

    public void OnSupportButtonClick()
    {
        if (Relation is UnionInfo union)
            DiplomacyController.ShowUnionTransportLordsPopup(union);
    }

    public void OnAttackBaseClick()
    {
        var playerType = Owner.IsAlien ? PlayerType.ALIEN : PlayerType.USER;
        // The owner's type is part of the lookup, and without a matching record no attack window
        // opens.
        if (DiplomacyService.instance.getRelationBase(Owner.Name, playerType, BaseView2.ShownBaseId) is { } target)
            Registered<IFeatureWindows>.Current.ShowAttackOn(Owner.Name, playerType, target);
    }

    /// <summary>
    /// The event is static and would keep a destroyed view reachable, so DestroyHook must remove
    /// this same handler.
    /// </summary>
    protected override void CreateHook() => BaseView2.OnCurrentIndexBaseChanged += OnShownBaseChanged;

    protected override void EnableHook() => OnShownBaseChanged();

    protected override void FrameTick()
    {
        // The panel is inactive at the player's own base, which spares the countdown work there.
        if (_parent.IsActive)
            UpdateRemainingTime();
    }

    protected override void DestroyHook() => BaseView2.OnCurrentIndexBaseChanged -= OnShownBaseChanged;

    /// <summary>
    /// Keeps unknown apart from empty: null gives the Unknown text, while zero is printed as 0.
    /// </summary>
    static string Amount(int? amount) => amount?.ToString() ?? Unknown;

    /// <summary>A base never inspected has no time of its own to show or to count from, however it is marked.</summary>
    static bool WasInspected(IReadonlyBaseModel visited) =>
        visited.InspectionTime is not (BaseModel2.NeverInspected or long.MaxValue);

    /// <summary>
    /// Null loot means that the contents are not known. The tritium and deuterium blocks are hidden
    /// both then and at zero, whereas the other four amounts remain visible.
    /// </summary>
    void ShowLoot(EntityContainer? loot)
    {
        _tritiumParent.SetActive(loot is { Tritium: > 0 });
        _deuteriumParent.SetActive(loot is { Deuterium: > 0 });
        _tritium.Text = Amount(loot?.Tritium);
        _deuterium.Text = Amount(loot?.Deuterium);
        _minerals.Text = Amount(loot?.GetQuantityInEntityType(EntityType.Minerals));
        _microchips.Text = Amount(loot?.GetQuantityInEntityType(EntityType.Microchip));
        _shells.Text = Amount(loot?.GetQuantityByCategory(EntityCategory.Shell));
        _minibots.Text = Amount(loot?.GetQuantityInEntityType(EntityType.Minibot));

        // For an owner who is not an ally exactly one of these two is active; for an ally neither
        // is.
        _resourcesToRobNoAccessParent.SetActive(!Owner.IsAlly && loot is null);
        _resourcesToRobView.SceneObject.SetActive(!Owner.IsAlly && loot is not null);
        // The null-forgiving loot relies on the line above, which deactivates the object whenever
        // loot is null.
        if (_resourcesToRobView.SceneObject.IsActive)
            _resourcesToRobView.SetEntityContainer(loot!, null);
    }

    void ShowReport(IReadonlyBaseModel visited)
    {
        // Hostile means only not an ally, so aliens and neutral players count as well.
        var isHostile = !Owner.IsAlly;
        _accessLevel.Text = $"{(int)visited.AccessLevel}";
        _baseTitle.Text = DiplomacyService.GetBaseTitle(Owner.Name, Owner.PlayerType);
        // The clock time of the inspection, in the zone of every other time shown, which the format applies once.
        _spyReportState.Text = !WasInspected(visited)
            ? ""
            : $"{QuorvaneLocalization.getValue("SPY_RECORD_AS_OF")} {visited.InspectionTime.ToTimeString()}";
        _refreshButton.SceneObject.SetActive(!Owner.IsAlien);
        _robbedResourcesParent.SetActive(isHostile);
        _accessLevelParent.SetActive(isHostile);
        _espionageButtonsParent.SetActive(isHostile);
        _unionButtonsParent.SetActive(!isHostile);
        _sendMessageParent.SetActive(DiplomacyService.GetPlayerTypeFromName(Owner.Name) == PlayerType.USER);
    }
}
