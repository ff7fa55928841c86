/*
 * Sends a chosen number of spies or pilots from one of the player's bases, keeping amounts, flight
 * times and the cooldown of a hunt in step with the choices. Static entry points open this window
 * through Show and Init or hand over to other windows, depending on the mission and the layout.
 * InitView fills the lists once; handlers for amount and bases then change a field and call
 * UpdateView. A hunt on an ally's base also needs a report, which UpdateDestinationCount requests
 * and OnAllyReport receives. Sending runs from CheckDelayAndSend through Send to OnSendResponse,
 * which closes the window on success.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;

namespace Quorvane.Client.Missions;

/// <summary>
/// The window that sends cyborgs out from one of the player's bases: spies on a pirate raid, an espionage or a hunt
/// for foreign spies on an ally's base or the player's own, or pilots to explore a radar sector. It shows both sides,
/// how many go, both travel times and the cooldown of a hunt.
/// </summary>
public class SendMissionWithCyborgsPopup : Behaviour
{
    public const string PopupName = "Missions/SendCyborgsPopup";

    [Wired(Optional = true)]
    internal LabelWidget? _title,
        _nextAttemptRemainingTime,
        _amountOnSourceBase,
        _amountToSendLabel,
        _amountOnDestBase,
        _allyCounterespionageEnemyName,
        _allyCounterespionageAccessLevel,
        _allyCounterespionageTriesCount,
        _allyCounterespionageOwnLostSpies,
        _allyCounterespionageEnemySpiesKilled,
        _flightDuration,
        _acceleratedFlightDuration,
        _accelPrice;

    [Wired(Optional = true)]
    internal SceneObject? _nextAttemptParent,
        _destObjParent,
        _destPirateRaidParent,
        _amountOnDestParent,
        _allyCounterespionageParent,
        _flightDurationsParent,
        _flightDurationsParent2,
        _sendMissionParent,
        _counterEspionageParent;

    [Wired(Optional = true)]
    internal AvatarView? _sender,
        _victim;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _sourceAsterSelection,
        _destAsterSelection;

    [Wired(Optional = true)]
    internal List<SpriteWidget> _cyborgIcons = [];

    [Wired(Optional = true)]
    internal List<SceneObject> _accelParents = [];

    [Wired(Optional = true)]
    internal SliderWidget? _slider;

    [Wired(Optional = true)]
    internal PlusMinusBehaviourWithAcceleration? _plusMinus;

    [Wired(Optional = true)]
    internal InputWidget? _cyborgsInput;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _spiesOnAllyWaiting,
        _sendWaiting,
        _sendAcceleratedWaiting;

    MissionType _type;
    internal long _sourceBaseId;
    /// <summary>
    /// Null for the kinds that have no target base, and also after a choice in the destination list
    /// that can't be matched to a base.
    /// </summary>
    DiplomacyBaseInfo? _destination;
    /// <summary>
    /// The radar sector to explore; -1 for the kinds that have none.
    /// </summary>
    long _hexId = -1;
    int _amountToSend;
    /// <summary>
    /// How many cyborgs of the needed sort stand on the source base. The amount to send is kept
    /// between 0 and this.
    /// </summary>
    int _maxAmount;
    /// <summary>
    /// The server tick before which sending is refused. It is 0 for kinds without a cooldown, which
    /// leaves no time to wait.
    /// </summary>
    long _nextAttemptTime;
    /// <summary>
    /// The last report on foreign spies at an ally's base. Null means that none is at hand, which
    /// makes the next UpdateView of such a hunt ask for one.
    /// </summary>
    EspionageActivityInfo? _allyCounterEspionageInfo;
    /// <summary>
    /// True between the request for that report and its answer. UpdateView runs at each change of
    /// the amount, and without this flag each run would send the request again.
    /// </summary>
    bool _spiesOnAllyRequestSent;

    /// <summary>A flight already as short as its kind allows isn't hurried: it would cost deuterium for nothing.</summary>
    bool _hurryingGainsNothing;

    public MissionType Type => _type;
    public int AmountToSend => _amountToSend;

    public static void ShowSendPirateRaid(long sourceBaseId) => Show(MissionType.PIRATE_RAID, sourceBaseId, null, -1);

    /// <summary>An espionage of the victim's base from the given base of the player, in the spies window.</summary>
    public static void ShowSendEspionage(long sourceBaseId, DiplomacyBaseInfo victim)
    {
        string name = victim.relationship?.userName ?? "";
        // The relation's own player type is preferred; it is guessed from the name only when there
        // is no relation.
        var type = victim.relationship?.playerType ?? DiplomacyService.GetPlayerTypeFromName(name);
        if (SendSpiesPopUpObserver.ShowEspionage(name, type, victim) is { Data: { } data } window)
        {
            // Puts the requested base in place of the window's current one, which stays if the id
            // isn't found. The window is told afterwards, since changing the data alone would not
            // announce anything.
            data.current = BasesService.instance.GetExtendedBaseInfo(sourceBaseId) ?? data.current;
            window.DataHasChanged(data);
        }
    }

    public static void ShowSendCounterEspionageToAlly(long sourceBaseId, DiplomacyBaseInfo ally) =>
        Show(MissionType.COUNTER_ESPIONAGE_ON_ALLY, sourceBaseId, ally, -1);

    /// <summary>
    /// Starts a hunt for the spies on one of the player's bases: those of the given player, or without one those of the
    /// first player found spying.
    /// </summary>
    public static void ShowCounterEspionage(long sourceBaseId, string? spiesOwnerName)
    {
        if (string.IsNullOrEmpty(spiesOwnerName))
            spiesOwnerName = DiplomacyService.instance.getFirstUserNameWithActivity;
        if (AppGlobalVariables.MobileUI)
            Show(MissionType.COUNTER_ESPIONAGE_SELF, sourceBaseId, null, -1);
        else
            DiplomacyController.showCounterEspionageByUserName(spiesOwnerName);
    }

    /// <summary>Explorers for a sector of a base's radar: this window in the mobile layout, the explorers window otherwise.</summary>
    public static void ShowSendExplorers(long sourceBaseId, long hexId)
    {
        if (AppGlobalVariables.MobileUI)
        {
            Show(MissionType.EXPLORATION, sourceBaseId, null, hexId);
            return;
        }
        // A missing base, starbase, radar or sector gives null here, and the sector's index is
        // then passed as -1.
        var hex = PlayerModel.CurrPlayer?.GetBaseModel(sourceBaseId)?.Starbase?.RadarContents?.GetHexById(hexId);
        SendExplorersPopUpDataBehaviour.Show(
            new SendExplorersPopUpData(new RadarSectorInfo(hexId, hex?.Index ?? -1), sourceBaseId, null)
        );
    }

    /// <summary>
    /// Returns null when the popup didn't open. Pass a null destination for kinds without a target
    /// base, and -1 as the sector for all but explorations.
    /// </summary>
    public static SendMissionWithCyborgsPopup? Show(
        MissionType kind,
        long sourceBaseId,
        DiplomacyBaseInfo? destination,
        long hexId
    )
    {
        var popup = PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<SendMissionWithCyborgsPopup>();
        popup?.Init(kind, sourceBaseId, destination, hexId);
        return popup;
    }

    /// <summary>
    /// The first two callbacks bring a step relative to the current amount and the third an
    /// absolute amount. All of them end in ChangeAmount, which keeps the limits.
    /// </summary>
    protected override void CreateHook() =>
        _plusMinus?.Subscribe(OnSliderIncreased, OnSliderDecreased, amount => ChangeAmount(amount));

    /// <summary>
    /// The time left shrinks with the server's clock while no field changes, so it has to be
    /// redrawn on each tick.
    /// </summary>
    protected override void FrameTick() => UpdateNextAttemptDateView();

    /// <summary>
    /// Clears what an earlier use of the window may have left: an old report, or a request flag
    /// still up, would keep a new ally's base from being asked about. InitView must come before
    /// UpdateView because it sets the amounts that UpdateView shows.
    /// </summary>
    public void Init(MissionType kind, long sourceBaseId, DiplomacyBaseInfo? destination, long hexId)
    {
        _spiesOnAllyWaiting.OrNull()?.Hide();
        (_type, _sourceBaseId, _destination, _hexId) = (kind, sourceBaseId, destination, hexId);
        (_allyCounterEspionageInfo, _spiesOnAllyRequestSent) = (null, false);
        InitView();
        UpdateView();
    }

    EntityType Cyborg => _type == MissionType.EXPLORATION ? EntityType.Pilot : EntityType.Spy;

    /// <summary>
    /// A hunt on the player's own base carries no destination, so the first player found spying is
    /// taken as the opponent. The text is empty when there is neither.
    /// </summary>
    string Opponent =>
        _destination?.relationship?.userName ?? DiplomacyService.instance.getFirstUserNameWithActivity ?? "";

    /// <summary>
    /// Reads the stock of the current source base and preselects half of it, rounded down: 7 spies
    /// give 3 to send and 8 slider steps, a single one gives 0. An unknown base counts as having
    /// none. Both the type and the source base must be set before this runs.
    /// </summary>
    void OnMaxAmountChanged()
    {
        _maxAmount = PlayerModel.CurrPlayer?.GetBaseModel(_sourceBaseId)?.EntitiesCountOnBase(Cyborg) ?? 0;
        _amountToSend = _maxAmount / 2;
        // The slider counts its values, both ends included: one more than the amounts' intervals.
        _slider?.Steps = _maxAmount + 1;
    }

    void InitView()
    {
        OnMaxAmountChanged();
        _sender?.SetUser(PlayerModel.CurrPlayerName);
        // Raids and explorations face no other player, so their victim's avatar is hidden.
        bool victimShown = _type is not (MissionType.PIRATE_RAID or MissionType.EXPLORATION);
        _victim?.SceneObject.SetActive(victimShown);
        if (victimShown && Opponent.Length > 0)
            _victim?.SetUser(Opponent);
        foreach (var icon in _cyborgIcons)
            icon.SpriteName = AtlasManager.GetEntityPicName(Cyborg);

        var own = BasesService.instance.ExtendedBases;
        _sourceAsterSelection?.SetItems(
            [.. own.Select(home => AtlasManager.GetBaseIconPicName(home.Type))],
            null,
            [.. own.Select(home => home.name)],
            null,
            own.FindIndex(home => home.id == _sourceBaseId),
            [.. own.Select(home => (object?)home.id)]
        );
        // The source can't be changed for an exploration, which belongs to a sector of this base's
        // radar, nor for a hunt on the player's own base, where the base is itself the place of
        // the hunt.
        _sourceAsterSelection?.Locked =
            _type is MissionType.EXPLORATION or MissionType.COUNTER_ESPIONAGE_SELF || own.Count < 2;
        // The source is handed over because a hunt at home shows it as the destination as well.
        FillDestination(own.Find(home => home.id == _sourceBaseId));

        int price = MissionConfig.GetAcceleratePrice(_type);
        _accelPrice?.Text = price.ToString(CultureInfo.InvariantCulture);
        foreach (var part in _accelParents)
            part.SetActive(price != -1);
        // Exactly one of these two groups is shown: a hunt at home has its own controls, and the
        // other kinds share those for sending a mission.
        _counterEspionageParent?.SetActive(_type == MissionType.COUNTER_ESPIONAGE_SELF);
        _sendMissionParent?.SetActive(_type != MissionType.COUNTER_ESPIONAGE_SELF);
    }

    /// <summary>
    /// Decides what stands on the receiving side. A raid swaps the list for its own panel; the
    /// other kinds fill the list, locked wherever there is nothing to choose.
    /// </summary>
    void FillDestination(ExtendedBaseInfo? source)
    {
        bool raid = _type == MissionType.PIRATE_RAID;
        _destObjParent?.SetActive(!raid);
        _destPirateRaidParent?.SetActive(raid);
        if (raid || _destAsterSelection == null)
            return;
        switch (_type)
        {
            // The hunt takes place where the spies already are, so the single entry is the source
            // base itself.
            case MissionType.COUNTER_ESPIONAGE_SELF:
                _destAsterSelection.SetItems(
                    [source == null ? "" : AtlasManager.GetBaseIconPicName(source.Type)],
                    null,
                    [source?.name ?? ""],
                    null,
                    0
                );
                _destAsterSelection.Locked = true;
                break;
            // The target is a sector and not a base, so one fixed entry stands for it and no ids
            // are passed for OnDestChanged to read.
            case MissionType.EXPLORATION:
                _destAsterSelection.SetItems(
                    [AsteroidIconView.GetOortObjectIco(0)],
                    null,
                    [AsteroidIconView.GetOortObjectTitle(0)],
                    null,
                    0
                );
                _destAsterSelection.Locked = true;
                break;
            default:
                // A new list is built because the destination may be added to it; adding to the
                // relation's own list would change the data other code sees.
                List<DiplomacyBaseInfo> bases = [.. _destination?.relationship?.diplomacyBases ?? []];
                int selected = bases.FindIndex(target => target.id == _destination?.id);
                // A destination its owner's relation doesn't list is appended, so that it can
                // still be shown as selected.
                if (selected < 0 && _destination != null)
                {
                    bases.Add(_destination);
                    selected = bases.Count - 1;
                }
                _destAsterSelection.SetItems(
                    [.. bases.Select(target => AtlasManager.GetBaseIconPicName(target.Type))],
                    null,
                    [.. bases.Select(target => target.name)],
                    null,
                    selected,
                    [.. bases.Select(target => (object?)target.id)]
                );
                _destAsterSelection.Locked = (_destination?.relationship?.diplomacyBases.Count ?? 0) < 2;
                break;
        }
    }

    /// <summary>
    /// Recomputes the title, cooldown, times and amounts from the fields. It leaves the base lists
    /// alone, and for an ally's hunt it may also send the request for a report.
    /// </summary>
    public void UpdateView()
    {
        _title?.Text =
            _type == MissionType.COUNTER_ESPIONAGE_SELF
                ? QuorvaneLocalization.getValue("COUNTERESPIONAGE_BUTTON_TITLE")
                : MissionConfig.LocalizedMissionType(_type);
        // For a hunt at home the next attempt is the storage's attempt date plus the configured
        // interval: a date of 1000 and an interval of 300 allow the next one at 1300. For an
        // ally's base the time comes from the player's own earlier missions there. Without any
        // record it is 0.
        _nextAttemptTime = _type switch
        {
            MissionType.COUNTER_ESPIONAGE_ON_ALLY => GetPrevCounterEspionageTimeOnPlayer(
                Opponent,
                _destination?.id ?? -1
            ),
            MissionType.COUNTER_ESPIONAGE_SELF =>
                DiplomacyService.instance.getAllStoragesWithActivity.GetValueOrDefault(_sourceBaseId) is { } storage
                    ? storage.banishAttemptDate + DiplomacyConfig.Instance.espionageBanishCooldownInterval
                    : 0,
            _ => 0,
        };
        UpdateNextAttemptDateView();

        // A hunt at home involves no flight, so both duration panels are hidden and no travel
        // price is asked.
        bool flies = _type != MissionType.COUNTER_ESPIONAGE_SELF;
        _flightDurationsParent?.SetActive(flies);
        _flightDurationsParent2?.SetActive(flies);
        if (flies)
        {
            // Kinds without a destination base pass the location (0, 0) along with their type.
            IReadonlyOortLocationModel target = _destination?.Location ?? new OortLocationModel(0, 0);
            MissionPriceCalculator.GetMissionPrice(_sourceBaseId, target, _type, null, false, out long normal, out _);
            MissionPriceCalculator.GetMissionPrice(_sourceBaseId, target, _type, null, true, out long fast, out _);
            _flightDuration?.Text = normal.ToDayHourMinutesSecondsString(3);
            _acceleratedFlightDuration?.Text = fast.ToDayHourMinutesSecondsString(3);
            // Kept for CheckDelayAndSend, so that the button for hurrying is judged by the same
            // two times the player sees.
            _hurryingGainsNothing = MissionPriceCalculator.HurryingGainsNothing(normal, fast);
            _accelPrice?.Text = MissionPriceCalculator.HurryPriceText(
                MissionConfig.GetAcceleratePrice(_type),
                normal,
                fast
            );
        }
        else
            _hurryingGainsNothing = false;

        // The check on the stock avoids a division by zero on a base without cyborgs; the slider
        // then keeps its value.
        if (_slider != null && _maxAmount > 0)
            _slider.Value = (float)_amountToSend / _maxAmount;
        _amountToSendLabel?.Text = _amountToSend.ToString(CultureInfo.InvariantCulture);
        _cyborgsInput?.Text = _amountToSend.ToString(CultureInfo.InvariantCulture);
        // The source side shows what would stay behind: 3 sent out of 7 leaves 4.
        _amountOnSourceBase?.Text = (_maxAmount - _amountToSend).ToString(CultureInfo.InvariantCulture);
        _allyCounterespionageParent?.SetActive(_type == MissionType.COUNTER_ESPIONAGE_ON_ALLY);
        UpdateDestinationCount();
    }

    void UpdateDestinationCount()
    {
        switch (_type)
        {
            case MissionType.COUNTER_ESPIONAGE_SELF:
                _amountOnDestParent?.SetActive(true);
                int enemies =
                    DiplomacyService
                        .instance.getAllStoragesWithActivity.GetValueOrDefault(_sourceBaseId)
                        ?.totalEnemySpies
                    ?? 0;
                _amountOnDestBase?.Text = enemies.ToString(CultureInfo.InvariantCulture);
                break;
            case MissionType.COUNTER_ESPIONAGE_ON_ALLY:
                _amountOnDestParent?.SetActive(true);
                // A hunt on an ally's base has three states: a request is under way and nothing is
                // done; a report is at hand and is shown; or neither, and a request goes out.
                if (_spiesOnAllyRequestSent)
                    break;
                if (_allyCounterEspionageInfo != null)
                {
                    _amountOnDestBase?.Text = (_destination?.EnemySpies ?? 0).ToString(CultureInfo.InvariantCulture);
                    ShowAllyReport(_allyCounterEspionageInfo);
                    break;
                }
                _spiesOnAllyWaiting.OrNull()?.ShowWaiting();
                // Raised before the request is made, so that an answer arriving within the call
                // can still lower it for good.
                _spiesOnAllyRequestSent = true;
                // The base is noted at the time of asking, so that the answer can be compared with
                // the destination chosen by then.
                long asked = _destination?.id ?? -1;
                DiplomacyService.instance.SendGetSpiesOnAllyBase(
                    Opponent,
                    asked,
                    report => OnAllyReport(report, asked)
                );
                break;
            default:
                _amountOnDestParent?.SetActive(false);
                break;
        }
    }

    void OnAllyReport(EspionageActivityInfo? report, long askedBaseId)
    {
        // The answer may come after the window has closed, when there is nothing left to show it
        // in.
        if (!SceneObject.Exists())
            return;
        _spiesOnAllyWaiting.OrNull()?.Hide();
        (_allyCounterEspionageInfo, _spiesOnAllyRequestSent) = (report, false);
        // No report is taken as no spies to hunt. The window is closed before the alert opens, so
        // that closing the popup concerns this window and not the alert.
        if (report == null)
        {
            PopUpController.Instance.closePopup();
            PopUpController.Instance.showAlertWithMessageKey("NO_SPIES_ON_ALLY_ASTEROID");
            return;
        }
        // The player may have picked another base while waiting, and these figures belong only to
        // the one asked about. The spies' owner stored on the destination here is what Send later
        // names as the enemy.
        if (_destination?.id == askedBaseId)
        {
            (_destination.EnemySpies, _destination.EnemySpiesOwner) = (report.spies, report.username);
            _amountOnDestBase?.Text = report.spies.ToString(CultureInfo.InvariantCulture);
            ShowAllyReport(report);
        }
    }

    void ShowAllyReport(EspionageActivityInfo report)
    {
        _allyCounterespionageEnemyName?.Text = report.username;
        _allyCounterespionageAccessLevel?.Text = report.accessLevelId.ToString(CultureInfo.InvariantCulture);
        _allyCounterespionageTriesCount?.Text = report.banishAttempts.ToString(CultureInfo.InvariantCulture);
        _allyCounterespionageOwnLostSpies?.Text = report.lostedSpies.ToString(CultureInfo.InvariantCulture);
        _allyCounterespionageEnemySpiesKilled?.Text = report.defeatedSpies.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>When the player's last hunt on that ally's base set out, or came back once it has turned home.</summary>
    public static long GetPrevCounterEspionageTimeOnPlayer(string victimName, long baseId) =>
        PlayerModel
            .CurrPlayer?.Missions?.getMissions.OfType<CounterEspionageOnAllyMissionInfo>()
            .Where(mission => mission.FlightDestinationUsername == victimName && mission.DestinationId == baseId)
            .Select(mission =>
                !mission.IsFinished && mission.isReturning ? mission.previousUpdateDate : mission.nextUpdateDate
            )
            .DefaultIfEmpty(0)
            .Max()
        ?? 0;

    void UpdateNextAttemptDateView()
    {
        // Zero or less means the cooldown is over: the panel is hidden and its old text left as it
        // is.
        long remaining = _nextAttemptTime - AppGlobalVariables.ServerTick;
        _nextAttemptParent?.SetActive(remaining > 0);
        if (remaining > 0)
            _nextAttemptRemainingTime?.Text = remaining.ToDayHourMinutesSecondsString(3);
    }

    /// <summary>
    /// The buttons, the slider and the typed number all come through here. With 7 on the base, 12
    /// becomes 7 and -2 becomes 0; UpdateView then writes the limited amount back into the slider
    /// and the input.
    /// </summary>
    public void ChangeAmount(int amount)
    {
        _amountToSend = Math.Clamp(amount, 0, _maxAmount);
        UpdateView();
    }

    void OnSliderIncreased(int delta) => ChangeAmount(_amountToSend + delta);

    void OnSliderDecreased(int delta) => ChangeAmount(_amountToSend - delta);

    public void OnSliderChanged()
    {
        if (_slider == null)
            return;
        // Reverses the division in UpdateView: 3 of 7 is stored as about 0.43 and comes back as 3.
        // Exact halves go to the even number, so the middle of 5 gives 2.
        int amount = (int)MathF.Round(_slider.Value * _maxAmount, MidpointRounding.ToEven);
        // Stopping at an unchanged amount keeps the slider's own update in UpdateView from
        // starting another round.
        if (amount != _amountToSend)
            ChangeAmount(amount);
    }

    public void OnInputChanged()
    {
        // Empty text, text that is no whole number, or one too large for an int leaves the amount
        // as it was. A readable number out of range is limited by ChangeAmount instead.
        if (
            _cyborgsInput == null
            || !int.TryParse(_cyborgsInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed)
        )
            return;
        ChangeAmount(typed);
    }

    public void OnSourceChanged()
    {
        if (_sourceAsterSelection?.SelectedItem is not long chosen)
            return;
        _sourceBaseId = chosen;
        // The new base has its own stock, so the maximum is read again and the amount goes back to
        // half of it before the redraw.
        OnMaxAmountChanged();
        UpdateView();
    }

    public void OnDestChanged()
    {
        // Dropping the old report is what makes UpdateView ask for one on the newly chosen base.
        _allyCounterEspionageInfo = null;
        // The new base is looked up in the relation of the present destination, so both must
        // belong to one owner. Without a match the destination becomes null, and Send answers the
        // kinds that need one with a failure.
        _destination = _destAsterSelection?.SelectedItem is long chosen
            ? _destination?.relationship?.baseById(chosen)
            : null;
        UpdateView();
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void OnSendPressed() => CheckDelayAndSend(false);

    public void OnSendAcceleratedPressed() => CheckDelayAndSend(true);

    /// <summary>
    /// Checks in order of cost to the player: the cooldown stops either button, a plain mission
    /// then goes out at once, and only a hurried one must gain time and have its price confirmed.
    /// </summary>
    void CheckDelayAndSend(bool accelerated)
    {
        if (AppGlobalVariables.ServerTick < _nextAttemptTime)
        {
            PopUpController.Instance.showAlertWithMessageKey("COUNTERESPIONAGE_DELAY_DESCRIPTION");
            return;
        }
        if (!accelerated)
        {
            Send(false);
            return;
        }
        if (_hurryingGainsNothing)
        {
            PopUpController.Instance.showAlertWithMessageKey("ALERT_MIN_TRAVELIG_TIME");
            return;
        }
        SpendingConfirmationPopup.Show(
            confirmed =>
            {
                // The question may be answered after the window is gone, and then nothing is sent
                // or spent from here.
                if (confirmed && SceneObject.Exists())
                    Send(true);
            },
            QuorvaneLocalization.getValue("ACCELERATE_MISSION"),
            MissionConfig.GetAcceleratePrice(_type),
            CurrencyType.DEUTERIUM
        );
    }

    void Send(bool accelerated)
    {
        // An amount of 0 is possible, for example from the preselected half of a single cyborg, so
        // it is refused here rather than by the controls.
        if (_amountToSend < 1)
        {
            PopUpController.Instance.showAlertWithMessageKey("CANT_SEND_0_CYBORGS");
            return;
        }
        // Leaves before an arrow is shown, so none is left turning.
        if (PlayerModel.CurrPlayer?.Missions is not { } missions)
            return;
        (accelerated ? _sendAcceleratedWaiting : _sendWaiting).OrNull()?.ShowWaiting();
        // Turns a mission answer into success or failure, a null mission being a failure.
        // Espionage and hunts at home answer with a plain bool and need no such step.
        Action<MissionInfo?> answer = mission => OnSendResponse(accelerated, mission != null);
        switch (_type)
        {
            case MissionType.PIRATE_RAID:
                missions.createPirateRaid(_sourceBaseId, _amountToSend, accelerated, answer);
                break;
            case MissionType.ESPIONAGE when _destination != null:
                SendSpiesPopUpObserver.SendSpies(
                    _sourceBaseId,
                    _amountToSend,
                    _destination,
                    accelerated,
                    sent => OnSendResponse(accelerated, sent)
                );
                break;
            // The enemy's name comes from the report that OnAllyReport stored on the destination.
            case MissionType.COUNTER_ESPIONAGE_ON_ALLY when _destination != null:
                missions.createUnionCounterEspionage(
                    _sourceBaseId,
                    _amountToSend,
                    accelerated,
                    _destination.EnemySpiesOwner ?? "",
                    _destination.relationship?.userName ?? "",
                    _destination.id,
                    answer
                );
                break;
            case MissionType.EXPLORATION:
                missions.createExploration(_sourceBaseId, _amountToSend, accelerated, _hexId, answer);
                break;
            // Takes no hurrying and no destination: the target is the first player found spying.
            // The flag is passed on only so that the right arrow is hidden again.
            case MissionType.COUNTER_ESPIONAGE_SELF:
                DiplomacyService.instance.CreateCounterEspionage(
                    _sourceBaseId,
                    _amountToSend,
                    DiplomacyService.instance.getFirstUserNameWithActivity ?? "",
                    sent => OnSendResponse(accelerated, sent)
                );
                break;
            // Also reached by an espionage or an ally's hunt without a destination, since their
            // cases require one. Answering with a failure hides the arrow shown above.
            default:
                OnSendResponse(accelerated, false);
                break;
        }
    }

    /// <summary>
    /// The flag must be the one Send was called with, because it tells which of the two arrows to
    /// hide. A failure leaves the window open with its amount, ready for another try.
    /// </summary>
    void OnSendResponse(bool accelerated, bool success)
    {
        if (!SceneObject.Exists())
            return;
        (accelerated ? _sendAcceleratedWaiting : _sendWaiting).OrNull()?.Hide();
        if (success)
            PopUpController.Instance.closePopup();
    }
}
