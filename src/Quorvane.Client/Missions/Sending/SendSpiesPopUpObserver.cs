/*
 * Runs the spy-sending dialog from opening to answer, and also lets a mission be sent with no
 * dialog at all. A SendSpiesPopUpData object carries the state: DataHasChanged fills its gaps,
 * computes both flight times into it and draws it, while the buttons and the input change its spy
 * count. Both send buttons end in createMission, which starts a pirate raid directly and hands
 * other kinds to the static SendSpies. That method repeats the reach, count and spoiling checks
 * for itself, because callers without a window come straight to it, and it reports back through a
 * callback.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;

namespace Quorvane.Client.Missions;

/// <summary>
/// The spies window: the source base and the target, the spies to send with both travel times, and the sending, which
/// asks the out-of-radar price first when no radar of the player reaches the target.
/// </summary>
public class SendSpiesPopUpObserver : Behaviour
{
    public const string PopupName = "Missions/Espionage/send_spy_window";

    /// <summary>
    /// The wired widgets are optional and may be null, so they are reached through null-conditional
    /// calls or OrNull; new code has to do the same.
    /// </summary>
    [Wired(Optional = true)]
    internal SceneObject? _footer,
        _content,
        _acceleratedParent;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _sendSpiesWaiting,
        _teleportSpiesWaiting;

    [Wired(Optional = true)]
    internal InputWidget? _spiesInput;

    [Wired(Optional = true)]
    internal LabelWidget? _sourceName,
        _spiesOnSource,
        _targetName,
        _destinationName,
        _travelTime,
        _acceleratedTime,
        _acceleratePrice;

    /// <summary>
    /// Null until the first DataHasChanged, which is why the slider, input and button handlers
    /// return early on null.
    /// </summary>
    SendSpiesPopUpData? _data;
    /// <summary>
    /// This flag and the next allow one attempt each at fetching missing bases per enabling of the
    /// window. They are what ends the recursion in DataHasChanged when a fetch brings nothing.
    /// </summary>
    bool _isNeedSourceBases;
    bool _isNeedDestinationBases;

    public SendSpiesPopUpData? Data => _data;

    /// <summary>
    /// Returns null when the popup does not open or holds no observer; the data is then never
    /// drawn.
    /// </summary>
    public static SendSpiesPopUpObserver? Show(SendSpiesPopUpData data)
    {
        var window = PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<SendSpiesPopUpObserver>();
        window?.DataHasChanged(data);
        return window;
    }

    /// <summary>The window for an espionage of a player's bases, on one of them when it is given.</summary>
    public static SendSpiesPopUpObserver? ShowEspionage(string userName, PlayerType playerType, BaseInfo? target) =>
        Show(
            new SendSpiesPopUpData(
                MissionType.ESPIONAGE,
                BasesService.instance.ExtendedBases,
                userName,
                DiplomacyService.instance.getAvailableDestinationBases(userName, playerType),
                null,
                playerType,
                target
            )
        );

    /// <summary>
    /// Re-arms both fetch attempts and subscribes to the input. DisableHook must mirror the
    /// subscription, or a window enabled twice would handle each change twice.
    /// </summary>
    protected override void EnableHook()
    {
        _sendSpiesWaiting.OrNull()?.Hide();
        _teleportSpiesWaiting.OrNull()?.Hide();
        (_isNeedSourceBases, _isNeedDestinationBases) = (true, true);
        _spiesInput?.Changed += OnSendSpiesInput;
    }

    protected override void DisableHook() => _spiesInput?.Changed -= OnSendSpiesInput;

    /// <summary>
    /// Complete data is priced and drawn. Incomplete data hides the content and footer, is filled
    /// from the services where possible, and goes through here once more.
    /// </summary>
    public void DataHasChanged(SendSpiesPopUpData data)
    {
        _data = data;
        bool complete = data.IsComplete;
        _content?.SetActive(complete);
        _footer?.SetActive(complete);
        if (complete)
        {
            // The 0,0 location is reached only by kinds other than espionage, since IsComplete
            // demands a destination base for espionage.
            var target = data.destination.destinationBase?.ShownLocation ?? new OortLocationModel(0, 0);
            // IsComplete has already ruled out a null current base, so the null-forgiving operator
            // holds here.
            long sourceId = data.current!.id;
            // Called twice with only the hurry flag changed: false writes the plain time into
            // arrivalDate, true writes the shorter-flight variant into accelerated. Both must be
            // set before Draw reads them.
            MissionPriceCalculator.GetMissionPrice(
                sourceId,
                target,
                data.type,
                null,
                false,
                out data.arrivalDate,
                out _
            );
            MissionPriceCalculator.GetMissionPrice(
                sourceId,
                target,
                data.type,
                null,
                true,
                out data.accelerated,
                out _
            );
            Draw(data);
            return;
        }
        bool filled = false;
        if (_isNeedSourceBases && data.current == null)
        {
            (_isNeedSourceBases, filled) = (false, true);
            // Assigning Bases also picks the current base, the shown one or else the first, and
            // with it the offered spy count. An empty list leaves current null, and the window
            // stays hidden.
            data.Bases = BasesService.instance.ExtendedBases;
        }
        if (_isNeedDestinationBases && data.type == MissionType.ESPIONAGE && data.DestinationBases == null)
        {
            (_isNeedDestinationBases, filled) = (false, true);
            // A stranger, with whom no relation is placed, offers only the base that the window was opened on.
            data.DestinationBases =
                DiplomacyService.instance.getAvailableDestinationBases(
                    data.destination.username,
                    data.destination.playerType
                ) ?? (data.destination.destinationBase is { } target ? [target] : null);
        }
        // Recurses only after a flag was cleared, so at most two further passes can follow.
        if (filled)
            DataHasChanged(data);
    }

    void Draw(SendSpiesPopUpData data)
    {
        _sourceName?.Text = data.current?.name ?? "";
        _spiesOnSource?.Text = (data.current?.spies ?? 0).ToString(CultureInfo.InvariantCulture);
        _targetName?.Text = data.destination.username;
        _destinationName?.Text = data.destination.destinationBase?.name ?? "";
        _spiesInput?.Text = data.sentSpies.ToString(CultureInfo.InvariantCulture);
        // A raid shows the fixed flight from the configuration, not the times computed in
        // DataHasChanged.
        var (plain, hurried) =
            data.type == MissionType.PIRATE_RAID
                ? (SendSpiesPopUpData.TravelingTime, SendSpiesPopUpData.AcceleratedTravelingTime)
                : (data.getArrivalDateTime, data.getAcceleratedArrivalDateTime);
        // DurationOf turns ticks into milliseconds: a date 90 seconds past the zero date has
        // 900,000,000 ticks, which divided by 10,000 gives 90,000.
        _travelTime?.Text = DurationOf(plain).ToDayHourMinutesSecondsString();
        // A price of -1 hides the hurried part; a price of 0 keeps it visible.
        _acceleratedParent?.SetActive(data.AcceleratePrice != -1);
        _acceleratedTime?.Text = DurationOf(hurried).ToDayHourMinutesSecondsString();
        _acceleratePrice?.Text = MissionPriceCalculator.HurryPriceText(
            data.AcceleratePrice,
            DurationOf(plain),
            DurationOf(hurried)
        );
    }

    /// <summary>A flight time held in a date, back in milliseconds.</summary>
    static long DurationOf(DateTime date) => date.Ticks / TimeSpan.TicksPerMillisecond;

    public void OnSliderIncrease() => ChangeSpies(1);

    public void OnSliderDecrease() => ChangeSpies(-1);

    void ChangeSpies(int step)
    {
        if (_data == null)
            return;
        // The setter clamps to the range from 0 to the base's spies. With 5 spies the window
        // offers 2, one step up gives 3, and steps beyond 5 stay at 5.
        _data.sentSpies += step;
        DataHasChanged(_data);
    }

    public void OnSendSpiesInput(string text)
    {
        // Text that is no whole number, such as an emptied field, leaves the previous count in
        // force.
        if (_data == null || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int spies))
            return;
        _data.sentSpies = spies;
        // Writes back only when the text differs from the accepted count: with 5 spies at the
        // base, a typed 9 becomes 5, and 03 becomes 3.
        if (_spiesInput != null && _spiesInput.Text != _data.sentSpies.ToString(CultureInfo.InvariantCulture))
            _spiesInput.Text = _data.sentSpies.ToString(CultureInfo.InvariantCulture);
    }

    public void onSendSpiesPopUpClick()
    {
        if (_data is not { } data)
            return;
        if (ScienceService.instance.isOwnNube)
        {
            PopUpController.Instance.showAlertWithMessageKey("SCIENCE_REQUIRED_astromovement_1");
            return;
        }
        if (data.sentSpies == 0)
        {
            PopUpController.Instance.showAlertWithMessageKey("CANT_SEND_PIRATE_RAID_WITH_0_SPIES");
            return;
        }
        // The waiting arrow is held back when no reach is found, because SendSpies may first ask
        // the player to accept a price.
        if (isAcceptToSendSpies(data.destination, data.type))
            _sendSpiesWaiting.OrNull()?.ShowWaiting();
        createMission(data, false, false);
    }

    public void onTeleportSpiesPopUpClick()
    {
        if (_data is not { } data)
            return;
        // Hurrying is refused when the plain flight is already at or below the minimum for this
        // kind, or when the hurried time brings no gain.
        if (
            MissionConfig.Instance.GetMinArrivalTime(data.type) >= data.arrivalDate
            || MissionPriceCalculator.HurryingGainsNothing(data.arrivalDate, data.accelerated)
        )
        {
            PopUpController.Instance.showAlertWithMessageKey("ALERT_MIN_TRAVELIG_TIME");
            return;
        }
        int price = data.AcceleratePrice;
        // Taken once at the click, so the answer handler acts on the same verdict that chose the
        // question and the price shown.
        bool inReach = isAcceptToSendSpies(data.destination, data.type);
        Action<bool> onAnswer = confirmed =>
        {
            if (!confirmed)
                return;
            _teleportSpiesWaiting.OrNull()?.ShowWaiting();
            // Out of reach, the player has just accepted the combined price, so the confirmation
            // is passed on and SendSpies does not ask again.
            createMission(data, true, !inReach);
        };
        if (inReach)
            SpendingConfirmationPopup.Show(
                onAnswer,
                QuorvaneLocalization.getValue("ACCELERATE_MISSION"),
                price,
                CurrencyType.DEUTERIUM
            );
        else
        {
            // Cloned because Add changes the object it is called on; without the copy, each click
            // would raise the price held in the shared configuration.
            var total = MissionConfig.Instance.espionageMissionSendOutRadarRangePrice.Clone();
            total.Add(EntityType.Deuterium, price);
            SpendingConfirmationPopup.Show(
                onAnswer,
                QuorvaneLocalization.getValue("ACCELERATE_SPY_MISSION_OUT_OF_RADAR_QUESTION"),
                total
            );
        }
    }

    public void createMission(SendSpiesPopUpData data, bool accelerated, bool outOfRadarRangeConfirmed)
    {
        if (data.type == MissionType.PIRATE_RAID)
        {
            if (data.current is not { } source || PlayerModel.CurrPlayer?.Missions is not { } missions)
            {
                HideWaiting();
                return;
            }
            // A raid closes popups before the request goes out and ignores its result, unlike
            // espionage, which closes only on success.
            PopUpController.Instance.closePopup();
            PopUpController.Instance.closePopup();
            missions.createPirateRaid(source.id, data.sentSpies, accelerated, _ => HideWaiting());
            return;
        }
        SendSpies(
            data,
            accelerated,
            outOfRadarRangeConfirmed,
            success =>
            {
                // After a failure the window stays open with its data, so the player can change
                // the choice and retry.
                if (success)
                    PopUpController.Instance.closePopup();
                HideWaiting();
            }
        );
    }

    void HideWaiting()
    {
        _sendSpiesWaiting.OrNull()?.Hide();
        _teleportSpiesWaiting.OrNull()?.Hide();
    }

    /// <summary>Whether a radar of the player, or an aggression, reaches the target.</summary>
    public static bool isAcceptToSendSpies(MissionDestinationBaseInfo destination, MissionType kind)
    {
        if (kind == MissionType.PIRATE_RAID)
            return true;
        if (DiplomacyService.instance.getRelation(destination.username, PlayerType.USER) is AgressionInfo)
            return true;
        // One own base in range is enough here, whichever base is the source; InReach looks at the
        // source base alone. Without a destination base the result is false.
        return destination.destinationBase is { } target
            && BasesService.instance.ExtendedBases.Exists(own =>
                OortService.instance.isAcceptBasesByRadarRange(own, target)
            );
    }

    /// <summary>The sending itself, with or without the window.</summary>
    public static void SendSpies(
        SendSpiesPopUpData data,
        bool accelerated,
        bool outOfRadarRangeConfirmed,
        Action<bool> callback
    )
    {
        // Refusals in this method answer callback(false), which lets the window hide its waiting
        // arrows; a new early exit must do so too.
        if (data.current is not { } source || PlayerModel.CurrPlayer?.Missions is not { } missions)
        {
            callback(false);
            return;
        }
        bool inReach = InReach(source.id, data.destination);
        if (!inReach && !outOfRadarRangeConfirmed)
        {
            SpendingConfirmationPopup.Show(
                confirmed =>
                {
                    // The second pass skips the question but still finds the target out of reach,
                    // so it takes the out-of-radar request below.
                    if (confirmed)
                        SendSpies(data, accelerated, true, callback);
                    else
                        callback(false);
                },
                QuorvaneLocalization.getValue("SEND_SPIES_OUT_OF_RADAR"),
                MissionConfig.Instance.espionageMissionSendOutRadarRangePrice
            );
            return;
        }
        DiplomacyService.instance.updateLastEspionageTime(data.destination);
        if (data.sentSpies == 0)
        {
            PopUpController.Instance.showAlertWithMessageKey("CANT_SEND_0_SPIES");
            callback(false);
            return;
        }
        // A result below the number sent stops the mission: 8 for 10 spies is refused, 10 goes
        // through.
        if (SpoilingController.PreSpoil(data.sentSpies, EntityType.Spy, source.id) < data.sentSpies)
        {
            PopUpController.Instance.showAlertWithMessageKey("SPIES_PRESPOILED");
            callback(false);
            return;
        }
        // A null mission counts as failure.
        Action<MissionInfo?> answer = mission => callback(mission != null);
        if (inReach)
            missions.createEspionage(source.id, data.sentSpies, accelerated, data.destination, answer);
        else
            missions.createEspionageOutOfRadarRange(source.id, data.sentSpies, accelerated, data.destination, answer);
    }

    /// <summary>The source base's radar holds the target's asteroid, or the two players are in an aggression.</summary>
    static bool InReach(long sourceBaseId, MissionDestinationBaseInfo destination)
    {
        var owner = PlayerModel.GetPlayerAddIfNotExists(destination.originalUserName);
        if (owner != null && destination.destinationBase is { } target)
        {
            // A fresh asteroid built from the owner and the base id serves as the search key, so
            // the radar lookup cannot rely on object identity. Any null along the chain falls
            // through to the aggression check.
            var probe = new OortAsteroidModel(OortAsteroidModel.GetAsteroidType(owner), owner.Name, target.id, "");
            if (
                PlayerModel.CurrPlayer?.GetBaseModel(sourceBaseId)?.Starbase?.RadarContents?.GetHexContainingItem(probe)
                != null
            )
                return true;
        }
        return DiplomacyService.instance.IsInAgression(destination.username);
    }

    /// <summary>From a source base id and a target base record, without the window.</summary>
    public static void SendSpies(
        long sourceBaseId,
        int spies,
        DiplomacyBaseInfo destination,
        bool accelerated,
        Action<bool> callback
    )
    {
        string name = destination.relationship?.userName ?? "";
        var data = new SendSpiesPopUpData(
            MissionType.ESPIONAGE,
            BasesService.instance.ExtendedBases,
            name,
            [destination],
            null,
            DiplomacyService.GetPlayerTypeFromName(name),
            destination
        )
        {
            current = BasesService.instance.GetExtendedBaseInfo(sourceBaseId),
        };
        // Must follow the choice of current, which resets the count to half the base's spies and
        // sets the upper limit. With 10 spies there, 5 is offered first and a request for 12
        // becomes 10; with no such base the count is 0 and SendSpies answers false.
        data.sentSpies = spies;
        SendSpies(data, accelerated, false, callback);
    }
}
