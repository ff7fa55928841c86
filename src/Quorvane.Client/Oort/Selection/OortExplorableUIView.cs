/*
 * Shows how far the exploration of one radar object has come by pairing it with a matching mission
 * of the current player. UpdateView stores the model, finds the mission, derives the status from
 * both and fills the result panels. A change in the missions runs the same path again through
 * UpdateData. Each refresh ends by checking whether the object has left the radar, in which case
 * the popup closes and the map selection moves on.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Oort;

/// <summary>
/// A radar object that explorers may visit or have visited: its exploration status, the pilots sent to it and lost,
/// and what they found.
/// </summary>
public class OortExplorableUIView : Behaviour, IObserver
{
    public enum ExplorationStatus
    {
        NotExplored = 0,
        ExplorationMovingForward = 1,
        ExplorationMovingBackward = 2,
        Explored = 3,
    }

    [Wired(Optional = true)]
    internal LabelWidget? _description,
        _status,
        _sentCount,
        _lostCount,
        _foundNormalCount;

    [Wired(Optional = true)]
    internal ScrollView? _descriptionDraggable;

    [Wired(Optional = true)]
    internal SceneObject? _sendButton,
        _sentParent,
        _lostParent,
        _foundNormalParent,
        _foundCardParent,
        _foundNothingParent;

    [Wired(Optional = true)]
    internal SpriteWidget? _foundNormalIco;

    [Wired(Optional = true)]
    internal StorageSlotView? _foundCard;

    OortRadarAnchoredModel? _model;
    MissionsModel? _observedMissions;

    /// <summary>
    /// Recomputed only by UpdateView, so before the first call it reads NotExplored, the zero
    /// value.
    /// </summary>
    public ExplorationStatus ShownStatus { get; private set; }

    protected override void EnableHook()
    {
        // Held in a field so that DisableHook unsubscribes from this same list even if the current
        // player has changed since.
        _observedMissions = PlayerModel.CurrPlayer?.Missions;
        _observedMissions?.AddObserver(this);
    }

    protected override void DisableHook()
    {
        _observedMissions?.RemoveObserver(this);
        _observedMissions = null;
    }

    public void UpdateData(IObservable data)
    {
        // Missions can change before a model has been given; there is nothing to redraw then.
        if (_model != null)
            UpdateView(_model);
    }

    /// <summary>The mission that explores the object: the first that has not failed, else the last one found.</summary>
    public static ExplorationMissionInfo? FindExploration(OortRadarAnchoredModel model)
    {
        ExplorationMissionInfo? found = null;
        foreach (var mission in PlayerModel.CurrPlayer?.Missions?.getMissions ?? [])
        {
            // A mission matches when it flies from the base that owns the radar to this object's
            // anchor and was not cancelled.
            if (
                mission is not ExplorationMissionInfo exploration
                || exploration.SourceId != OortView2.RadarOwningBaseId
                || exploration.DestinationId != model.Anchor.Id
                || exploration.canceled
            )
                continue;
            // A failed match is remembered but the search goes on. With failed A, failed B and
            // running C the result is C; with only A and B it is B.
            found = exploration;
            if (!exploration.IsFailed)
                break;
        }
        return found;
    }

    /// <summary>
    /// A mission takes precedence over the kind of model: an OortExploredEntity whose mission is
    /// still listed and not moving to its destination counts as ExplorationMovingBackward, and
    /// becomes Explored only once no mission matches.
    /// </summary>
    public static ExplorationStatus StatusOf(OortRadarAnchoredModel model, ExplorationMissionInfo? mission) =>
        mission switch
        {
            null => model is OortExploredEntity ? ExplorationStatus.Explored : ExplorationStatus.NotExplored,
            { isMovingToDestination: true } => ExplorationStatus.ExplorationMovingForward,
            _ => ExplorationStatus.ExplorationMovingBackward,
        };

    public void UpdateView(OortRadarAnchoredModel model)
    {
        _model = model;
        var mission = FindExploration(model);
        if (_description != null)
            _description.Text = model.Description;
        // Mission changes also come through here, so they reset the scroll position as well, one
        // frame later.
        MainLoopInstance.ExecuteAtNextFrame(() => _descriptionDraggable.OrNull()?.ResetPosition());

        ShownStatus = StatusOf(model, mission);
        if (_status != null)
            _status.Text = QuorvaneLocalization.getFormat("OORT_EXPLORABLE_STATUS_{0}_TITLE", ShownStatus);
        // Any matching mission, even a failed one, gives another status and so keeps the send
        // button hidden.
        _sendButton?.SetActive(ShownStatus == ExplorationStatus.NotExplored);

        if (mission == null)
        {
            foreach (var group in (SceneObject?[])[_sentParent, _lostParent, _foundNormalParent, _foundCardParent])
                group?.SetActive(false);
            _foundNothingParent?.SetActive(false);
        }
        else
            ShowMission(mission);
        // Comes last because it may close the popup and change the map selection.
        FollowExploredObject(model);
    }

    void ShowMission(ExplorationMissionInfo mission)
    {
        _sentParent?.SetActive(true);
        if (_sentCount != null)
            _sentCount.Text = mission.pilots.ToString(CultureInfo.InvariantCulture);
        _lostParent?.SetActive(mission.result != null);
        // Until a result arrives the find panels are hidden explicitly, so that nothing from a
        // previously shown mission stays visible.
        if (mission.result is not { } result)
        {
            _foundCardParent?.SetActive(false);
            _foundNormalParent?.SetActive(false);
            _foundNothingParent?.SetActive(false);
            return;
        }
        // With no resources the comparison is between null and 0, which yields false.
        bool surprise = result.resources?.GetQuantityInEntityType(EntityType.Surprise) > 0;
        var cards = result.Identifiables;
        // Losses are the pilots sent minus those remaining: 5 sent and 3 remaining shows 2.
        if (_lostCount != null)
            _lostCount.Text = (mission.pilots - result.remainingPilots).ToString(CultureInfo.InvariantCulture);
        _foundNothingParent?.SetActive(result.type == OortEntityType.NOTHING);
        bool card = surprise || cards.Count > 0;
        _foundCardParent?.SetActive(card);
        if (card && _foundCard != null)
        {
            // A surprise wins over cards, and of several cards only the first is shown. Indexing
            // cards[0] is valid because without a surprise this block is reached only when the
            // list has an entry.
            _foundCard.Init(
                surprise ? new ShopCountableLot(EntityType.Surprise, 1, false) : new ShopCardLot(cards[0], false),
                false,
                null,
                null
            );
            _foundCard.SetActivateSurprizeEnabled(surprise);
        }
        // A surprise already fills the card slot, so resources are not listed beside it. An
        // asteroid find is independent of this: a surprise together with ALIEN_ASTEROID shows both
        // panels.
        bool resources = result.resources is { Quantities.Count: > 0 } && !surprise;
        bool normal = resources || result.type is OortEntityType.ALIEN_ASTEROID or OortEntityType.EMPTY_ASTEROID;
        _foundNormalParent?.SetActive(normal);
        if (normal)
            ShowFound(result);
    }

    /// <summary>
    /// Asteroid types are matched before resources, so their name goes into the count label even
    /// when resources came too. Otherwise only the first resource entry is shown, with its
    /// quantity.
    /// </summary>
    void ShowFound(ExplorationMissionResult result)
    {
        (string picture, string count) = result.type switch
        {
            OortEntityType.ALIEN_ASTEROID => (
                AtlasManager.GetBaseIconPicName(BasesConfig.BaseType.ALIEN),
                DiplomacyService.GetBaseTitle(result.AlienName)
            ),
            OortEntityType.EMPTY_ASTEROID => (
                AtlasManager.GetBaseIconPicName(BasesConfig.BaseType.EMPTY),
                CaptureEmptyAsteroidInfo.LocalizedEmptyAsteroidName
            ),
            _ when result.resources?.Quantities.FirstOrDefault() is { Key: var type, Value: var quantity } => (
                AtlasManager.GetEntityPicName(type),
                quantity.ToString(CultureInfo.InvariantCulture)
            ),
            _ => ("", ""),
        };
        if (_foundNormalIco != null)
            _foundNormalIco.SpriteName = picture;
        if (_foundNormalCount != null)
            _foundNormalCount.Text = count;
    }

    /// <summary>Once explorers turned the object into a find, the window gives way to the find on the map.</summary>
    static void FollowExploredObject(OortRadarAnchoredModel model)
    {
        // While the radar still contains the object there is nothing to follow, so ordinary
        // refreshes stop here.
        if (
            BaseView2.ShownBase?.Starbase?.RadarContents is not { } radar
            || radar.Contains(model)
            || OortView2.Instance.OrNull() is not { } map
        )
            return;
        // The find is looked up by the anchor id of the old object, in the hex it occupied.
        var explored = radar.GetHexById(model.Anchor.Id)?.GetExploredItem();
        PopUpController.Instance.closePopup();
        // If there is no find, or it has no view on the map, the selection falls back to the shown
        // base at radar distance.
        if (explored != null && map.GetView(explored) is { } view)
            map.SetSelectedObject(view, OortCameraController.DistanceState.Inspection);
        else if (map.ShownBaseView is { } own)
            map.SetSelectedObject(own, OortCameraController.DistanceState.Radar);
    }

    public void OnSendPressed()
    {
        // Passes the same pair of base and anchor ids that FindExploration matches missions by.
        if (_model != null)
            Registered<IFeatureWindows>.Current.ShowExplorers(OortView2.RadarOwningBaseId, _model.Anchor.Id);
    }
}
