/*
 * Lets the player pick generals on one of their bases, see what the trip costs in time and
 * microchips, and send them on a mission. The static Show methods settle the destination, open the
 * popup and pass both to Init, which stores the choice, fills the controls and draws the figures;
 * handlers for kind, stay and bases change a field and call UpdateView. Sending passes gates that
 * may each stop it: a chosen general, the minimum travel time, the shells question and the
 * fraction question, before CreateMissionFractionConfirmed makes the mission. Two static session
 * flags track the refetch of the generals list, and FrameTick redraws the window when it ends.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>
/// The window that sends generals from one of the player's bases: a robbery or capture, an assistance of an ally's
/// attack, a support of an ally, the capture of an empty asteroid, or a relocation to another own base. It shows the
/// generals standing on the base with the microchips each will eat, both travel times and the price of hurrying.
/// </summary>
public class SendMissionWithCaptainsPopup : Behaviour
{
    public const string PopupName = "Diplomacy/SendMissionWithCaptains";
    public const string HideMissionFromAlliesPrefName = "HideMissionFromAllies";
    /// <summary>
    /// Percent per entry of the retreat list. A support sends the chosen index times this, so index
    /// 3 gives 60; the texts set in SetUpView have to keep the same step.
    /// </summary>
    const int RetreatStep = 20;

    [Wired(Optional = true)]
    internal LabelWidget? _missionType,
        _duration,
        _acceleratedDuration,
        _accelerationPrice;

    [Wired(Optional = true)]
    internal AvatarView? _victimView;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _accessibleMissionTypes,
        _assistanceDuration,
        _departureCombobox,
        _destinationCombobox,
        _retreatPercentageCombobox;

    [Wired(Optional = true)]
    internal List<SceneObject> _accelerationPossible = [];

    [Wired(Optional = true)]
    internal SceneObject? _accelerationBlocker,
        _noCapsParent,
        _supportParent;

    [Wired(Optional = true)]
    internal ToggleWidget? _showForAllies;

    [Wired(Optional = true)]
    internal SliderWidget? _hideFromAlliesSlider;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _createAttackWaiting,
        _createAcceleratedAttackWaiting,
        _waiting;

    [Wired]
    internal SelectingCaptainForMissionView _capTemplate = null!;

    [Wired]
    internal GridLayout _capsGrid = null!;

    /// <summary>
    /// Row i shows the i-th general of the list last given to UpdateCaps. The selection is held by
    /// the rows alone, so sending reads it from here through ChosenRows.
    /// </summary>
    internal readonly List<SelectingCaptainForMissionView> _shownCaps = [];
    MissionType _currentMissionType;
    long _sourceBaseId;
    DiplomacyBaseInfo _destination = null!;
    /// <summary>
    /// How long a support stays, in the unit of the configured SupportDurations. It is added to the
    /// flight when microchips are counted.
    /// </summary>
    long _supportDuration;
    /// <summary>
    /// Empty when no mission is assisted. A non-empty id narrows the destination list to a single
    /// base and lets the fraction check look up whom the joined mission attacks.
    /// </summary>
    string _assistedMissionId = "";

    /// <summary>
    /// True from the start of a mission's creation until the generals list has arrived again or the
    /// creation has failed. It is static, so a window opened in the meantime shows the waiting
    /// arrow too.
    /// </summary>
    static readonly SessionLocal<bool> _waitingGetLords = new();
    /// <summary>
    /// Remembers that an earlier tick saw the wait running, so that its end can be acted on once.
    /// </summary>
    static readonly SessionLocal<bool> _prevWaitingGetLords = new();

    public MissionType CurrentMissionType => _currentMissionType;
    public long SourceBaseId => _sourceBaseId;
    public DiplomacyBaseInfo Destination => _destination;

    /// <summary>Whether missions are kept from allies' sight; so they are until the player says otherwise.</summary>
    public static bool HideMissionFromAllies
    {
        // Stored as the text of a bool. Any text other than the exact "True" reads as not hidden.
        get => Preferences.GetString(HideMissionFromAlliesPrefName, bool.TrueString) == bool.TrueString;
        set => Preferences.SetString(HideMissionFromAlliesPrefName, value ? bool.TrueString : bool.FalseString);
    }

    /// <summary>
    /// The "or" belongs to the pattern, so this reads as (robbery or capture) and at least one
    /// union.
    /// </summary>
    public bool CanShowForAllies =>
        _currentMissionType is MissionType.ROBBERY or MissionType.CAPTURE && DiplomacyService.instance.unions.Count > 0;

    /// <summary>Opens the window; a relocation goes to the player's next base, and without one nothing opens.</summary>
    public static SendMissionWithCaptainsPopup? Show(
        MissionType type,
        long sourceBaseId,
        DiplomacyBaseInfo? destination,
        string? assistedMissionId
    )
    {
        // A relocation ignores the destination it was given and takes the player's first other
        // usable base.
        if (type == MissionType.LORDS_RELOCATION)
            destination = GetRelocationDestination(sourceBaseId);
        // Covers both a relocation without another usable base and a caller that passed no
        // destination; both get the same alert.
        if (destination == null)
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_DESTINATION_BASES");
            return null;
        }
        var popup = PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<SendMissionWithCaptainsPopup>();
        popup?.Init(type, sourceBaseId, destination, assistedMissionId ?? "");
        return popup;
    }

    /// <summary>Opens the window on the data's chosen goal and bases; without a target base nothing opens.</summary>
    public static SendMissionWithCaptainsPopup? Show(MissionAttackPopUpInfo data)
    {
        var target = data.CurrentDestinationBase;
        // Only an empty base has an asteroid id to hand over. The relation is looked up from the
        // victim's name, not taken from the target.
        var destination =
            target == null
                ? null
                : new DiplomacyBaseInfo(
                    target.id,
                    target is EmptyBaseInfo empty ? empty.asteroidId : "",
                    DiplomacyService.instance.getRelation(data.VictimName, PlayerType.USER),
                    target.Location,
                    target.Type
                );
        // The copy keeps the target's name, so that the destination's list says where the captains fly; a non-player
        // base's shown name carries its owner's title already, which the copy would add again.
        if (destination != null && target is not DiplomacyBaseInfo { relationship.playerType: not PlayerType.USER })
            destination.name = target!.name;
        return Show(data.CurrentMissionType.type, data.SourceBaseId, destination, data.assistanceMissionId);
    }

    /// <summary>The player's first other base whose starbase works; none when there is no such base.</summary>
    public static DiplomacyOwnBaseInfo? GetRelocationDestination(long sourceBaseId) =>
        PlayerModel.CurrPlayer is { } player
        && player.Bases.FirstOrDefault(own =>
            own.Id != sourceBaseId && (player.GetBaseModel(own.Id)?.Starbase?.Enabled ?? true)
        )
            is { } next
            ? new DiplomacyOwnBaseInfo(next.Id)
            : null;

    /// <summary>The player's generals list has been fetched again after a mission changed it.</summary>
    public static void OnGetGenerals() => _waitingGetLords.Value = false;

    /// <summary>
    /// The order counts: the fields come first because SetUpView reads them, and UpdateView comes
    /// last because SetUpView may still replace the destination of a relocation, on which the
    /// travel times depend.
    /// </summary>
    public void Init(MissionType kind, long sourceBaseId, DiplomacyBaseInfo destination, string assistedMissionId)
    {
        (_currentMissionType, _sourceBaseId, _destination, _assistedMissionId) = (
            kind,
            sourceBaseId,
            destination,
            assistedMissionId
        );
        var durations = ConfigGeneralVisualization.Instance.SupportDurations;
        // Starts with the last configured stay, the same entry SetUpView preselects, so that the
        // field and the list agree before the player touches anything. Without configured stays it
        // is 0.
        _supportDuration = durations.Count > 0 ? durations[^1] : 0;
        SetUpView();
        UpdateView(true);
    }

    protected override void FrameTick() => UpdateWaitingGetLords();

    /// <summary>
    /// Finds the moment the wait ends by comparing two ticks. One tick sees the flag up and notes
    /// it; OnGetGenerals lowers the flag; the next tick finds it down with the note still set,
    /// clears the note, hides the arrow and reloads the generals. Later ticks find both down and do
    /// nothing.
    /// </summary>
    void UpdateWaitingGetLords()
    {
        if (_waitingGetLords.Value)
            _prevWaitingGetLords.Value = true;
        else if (_prevWaitingGetLords.Value)
        {
            _prevWaitingGetLords.Value = false;
            _waiting.OrNull()?.Hide();
            // Ticks can come before Init has set the destination, and UpdateView reads its
            // location.
            if (_destination != null)
                UpdateView(true);
        }
    }

    void SetUpView()
    {
        // A destination without a relationship has no owner to show, so the avatar is hidden
        // instead of being given an empty name.
        string victim = _destination.relationship?.userName ?? "";
        if (_victimView != null)
        {
            _victimView.SceneObject.SetActive(victim.Length > 0);
            if (victim.Length > 0)
                _victimView.SetUser(victim);
        }
        // Robbery and capture can be swapped only where both are on offer: not for a main or
        // secondary base, nor for an alien's. In the other cases a plain label names the fixed
        // kind in place of the list.
        bool chooseKind =
            _currentMissionType is MissionType.ROBBERY or MissionType.CAPTURE
            && !BasesConfig.IsMainOrSecondary(_destination.Type)
            && _destination.relationship?.playerType != PlayerType.ALIEN;
        _accessibleMissionTypes?.SceneObject.SetActive(chooseKind);
        _missionType?.SceneObject.SetActive(!chooseKind);
        // The order of these two items is a contract with OnMissionTypeChanged, which reads index
        // 0 as robbery and anything else as capture.
        if (chooseKind)
            _accessibleMissionTypes!.SetItems(
                null,
                null,
                [
                    MissionConfig.LocalizedMissionType(MissionType.ROBBERY),
                    MissionConfig.LocalizedMissionType(MissionType.CAPTURE),
                ],
                null,
                _currentMissionType == MissionType.ROBBERY ? 0 : 1
            );
        bool support = _currentMissionType == MissionType.SUPPORT;
        _supportParent?.SetActive(support);
        _assistanceDuration?.SceneObject.SetActive(support);
        if (support && _assistanceDuration != null)
        {
            var durations = ConfigGeneralVisualization.Instance.SupportDurations;
            // Item i stands for durations[i], and OnSupportDurationChanged maps it back by that
            // index, so the list must not be sorted or filtered here.
            _assistanceDuration.SetItems(
                null,
                null,
                [.. durations.Select(duration => duration.ToDayHourMinutesSecondsString(3))],
                null,
                durations.Count - 1
            );
        }
        UpdateBasesComboboxes();
        // The template serves only as the model for the rows UpdateCaps makes; left visible, it
        // would look like one more general.
        _capTemplate.SceneObject.SetActive(false);
        bool forAllies = CanShowForAllies;
        _showForAllies?.SceneObject.SetActive(forAllies);
        _hideFromAlliesSlider?.SceneObject.SetActive(forAllies);
        // Despite the field's name, a checked box means hidden from allies. The slider runs the
        // other way: its 0 end hides and its 1 end shows. The handlers further down read both back
        // by the same rule.
        _showForAllies?.IsChecked = HideMissionFromAllies;
        _hideFromAlliesSlider?.Value = HideMissionFromAllies ? 0 : 1;
        _retreatPercentageCombobox?.SceneObject.SetActive(support);
        // By index these are 0, 20, 40, 60 and 80 percent; the first is worded as never
        // retreating.
        _retreatPercentageCombobox?.SetItems(
            null,
            null,
            [QuorvaneLocalization.getValue("NEVER"), "20%", "40%", "60%", "80%"],
            null,
            0
        );
        _createAttackWaiting.OrNull()?.Hide();
        _createAcceleratedAttackWaiting.OrNull()?.Hide();
    }

    /// <summary>
    /// Fills both base lists and keeps the destination in step with the entry shown as selected. A
    /// relocation has to call this again after either base changes, since its source may not also
    /// be its target.
    /// </summary>
    void UpdateBasesComboboxes()
    {
        var own = BasesService.instance.ExtendedBases;
        if (_departureCombobox != null)
        {
            // The ids travel as boxed longs, and OnSourceBaseChanged matches on exactly that type;
            // an id boxed as another type would make the player's choice be ignored.
            _departureCombobox.SetItems(
                [.. own.Select(home => AtlasManager.GetBaseIconPicName(home.Type))],
                null,
                [.. own.Select(home => home.name)],
                null,
                own.FindIndex(home => home.id == _sourceBaseId),
                [.. own.Select(home => (object?)home.id)]
            );
            _departureCombobox.Locked = own.Count < 2;
        }

        var relation = _destination.relationship;
        List<DiplomacyBaseInfo> listed = [];
        int selected = -1;
        // An assisted mission has its target already, so no other base of that owner is offered.
        if (_assistedMissionId.Length > 0)
            (listed, selected) = ([_destination], 0);
        else if (relation is { userName.Length: > 0 })
        {
            // Only a relocation leaves out the base the generals set out from; the other kinds
            // list whatever the relation holds.
            listed =
            [
                .. relation.diplomacyBases.Where(target =>
                    _currentMissionType != MissionType.LORDS_RELOCATION || target.id != _sourceBaseId
                ),
            ];
            selected = listed.FindIndex(target => target.id == _destination.id);
        }
        // The destination can be missing because its owner has no name, because the relation
        // doesn't list it, or because a relocation's source was moved onto it. Take own bases 1, 2
        // and 3 with a relocation from 1 to 2: choosing 2 as the source leaves 1 and 3 listed, and
        // the destination becomes 1. Other kinds keep their destination and append it.
        if (!listed.Exists(target => target.id == _destination.id))
        {
            if (_currentMissionType == MissionType.LORDS_RELOCATION && listed.Count > 0)
                (_destination, selected) = (listed[0], 0);
            else if (_currentMissionType != MissionType.LORDS_RELOCATION)
            {
                listed.Add(_destination);
                selected = listed.Count - 1;
            }
        }
        if (_destinationCombobox != null)
        {
            // The index is still -1 here only for a relocation with nothing listed, hence the
            // lower bound of 0.
            _destinationCombobox.SetItems(
                [.. listed.Select(target => AtlasManager.GetBaseIconPicName(target.Type))],
                null,
                [.. listed.Select(target => target.name)],
                null,
                Math.Max(selected, 0),
                [.. listed.Select(target => (object?)target.id)]
            );
            _destinationCombobox.Locked = listed.Count < 2;
        }
    }

    /// <summary>
    /// Recomputes the price, times and general rows from the current fields. Pass true when the
    /// list of generals may have changed, which selects the first one afresh; pass false when only
    /// the kind or the stay changed, which keeps the player's selection.
    /// </summary>
    public void UpdateView(bool basesChanged)
    {
        int price = MissionConfig.GetAcceleratePrice(_currentMissionType);
        _accelerationPrice?.Text = price.ToString(CultureInfo.InvariantCulture);
        // A price of -1 marks a kind that can't be hurried: the blocker appears and the parts for
        // hurrying disappear.
        _accelerationBlocker?.SetActive(price == -1);
        foreach (var part in _accelerationPossible)
            part.SetActive(price != -1);
        _missionType?.Text = MissionConfig.LocalizedMissionType(_currentMissionType);
        var lords = PlayerModel.CurrPlayer?.GetCaptains(_sourceBaseId, false) ?? [];
        // The microchips come back in the order of the generals, and UpdateCaps pairs the two
        // lists by index.
        CalcDurationAndMicrochips(
            _currentMissionType,
            _assistedMissionId,
            _sourceBaseId,
            _destination.Location,
            lords,
            _supportDuration,
            out long duration,
            out long accelerated,
            out var microchips
        );
        UpdateCaps(basesChanged, lords, microchips);
        _duration?.Text = duration.ToDayHourMinutesSecondsString(3);
        _acceleratedDuration?.Text = accelerated.ToDayHourMinutesSecondsString(3);
        _accelerationPrice?.Text = MissionPriceCalculator.HurryPriceText(price, duration, accelerated);
        // A mission sent earlier may still have the list of generals on its way, so the arrow is
        // set on each redraw and not only when sending.
        if (_waitingGetLords.Value)
            _waiting.OrNull()?.ShowWaiting();
        else
            _waiting.OrNull()?.Hide();
    }

    /// <summary>Both travel times, and what each general eats there and back (and while it stays, for a support).</summary>
    public static void CalcDurationAndMicrochips(
        MissionType kind,
        string assistedMissionId,
        long sourceBaseId,
        IReadonlyOortLocationModel destination,
        IReadOnlyList<LordInfo> lords,
        long supportDuration,
        out long duration,
        out long acceleratedDuration,
        out List<int> microchips
    )
    {
        // Only an assistance depends on another mission, the one it joins; for the other kinds the
        // price is asked without one.
        var joined =
            kind == MissionType.ATTACK_ASSISTANCE
                ? PlayerModel.CurrPlayer?.Missions?.getMissionById(assistedMissionId)
                : null;
        MissionPriceCalculator.GetMissionPrice(
            sourceBaseId,
            destination,
            kind,
            joined,
            false,
            out duration,
            out long forMicrochips
        );
        // The second query differs only in being hurried. Its microchip time is thrown away, so
        // the generals eat by the unhurried flight even when the mission is sent hurried.
        MissionPriceCalculator.GetMissionPrice(
            sourceBaseId,
            destination,
            kind,
            joined,
            true,
            out acceleratedDuration,
            out _
        );
        // A flight counted as 7200 with a stay of 3600 is charged as 10800. Only the microchips
        // grow; both travel times stay as they were.
        if (kind == MissionType.SUPPORT)
            forMicrochips += supportDuration;
        // A general who can't be found still gets an entry, of 0, so that this list is exactly as
        // long as the list of generals and can be indexed alongside it.
        microchips =
        [
            .. lords.Select(lord =>
                PlayerModel.CurrPlayer?.GetGeneralById(lord.Id) is { } general
                    ? MissionPriceCalculator.CalcMicrochipsConsumptionInMission(general, forMicrochips)
                    : 0
            ),
        ];
    }

    void UpdateCaps(bool resetSelection, List<LordInfo> lords, List<int> microchips)
    {
        // The loop below needs a row for each general, so the rows are matched to the count before
        // any is filled.
        AppUtils.AdjustViewsCount(_shownCaps, _capsGrid.SceneObject, _capTemplate, lords.Count, sortedNames: true);
        for (int i = 0; i < lords.Count; i++)
        {
            var row = _shownCaps[i];
            // With rows 1 and 3 chosen, a new support stay keeps both, while a change of base
            // leaves only the first general chosen. Keeping works because the rows still stand for
            // the same generals in the same order.
            bool selected = resetSelection ? i == 0 : row.IsSelected;
            row.SetObservedCaptain(lords[i].Id, selected, microchips[i]);
        }
        // An empty list is explained to the player rather than left blank; the reason is worked
        // out only in that case.
        _noCapsParent?.SetActive(lords.Count == 0);
        if (lords.Count == 0 && _noCapsParent?.GetInChildren<LabelWidget>() is { } note)
            note.Text = QuorvaneLocalization.getValue(NoCaptainsReason(_sourceBaseId));
        MainLoopInstance.RepositionAfterSmallDelay(_capsGrid);
    }

    /// <summary>Why no captain of the base can go: none lives there, or all of them are away, and where.</summary>
    internal static string NoCaptainsReason(long baseId)
    {
        // A general counts as this base's if he is positioned there or if his current mission set
        // out from there. The second test catches those who are in flight and so no longer stand
        // on the base.
        var away =
            PlayerModel.CurrPlayer?.OwnLords.FindAll(lord =>
                lord.position.BaseId == baseId || lord.GetCurrMission()?.SourceId == baseId
            )
            ?? [];
        // Each general gives one key by where he is; any position other than a mission or training
        // counts as battle. Repeated keys are then merged, so the number left tells whether they
        // share one reason.
        var reasons = away.Select(lord =>
                lord.position.Type switch
                {
                    LordsPositionType.MISSION => "SEND_GENERALS_ALL_ON_MISSION",
                    LordsPositionType.TRAINING => "SEND_GENERALS_ALL_IN_TRAINING",
                    _ => "SEND_GENERALS_ALL_IN_BATTLE",
                }
            )
            .Distinct()
            .ToList();
        // Two generals both on missions leave one key, which is shown as it is. One on a mission
        // and one in training leave two, so the general "all away" text is used. No generals at
        // all leave none.
        return reasons switch
        {
            [] => "SEND_GENERALS_NO_GENERALS",
            [var only] => only,
            _ => "SEND_GENERALS_ALL_AWAY",
        };
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void OnMissionTypeChanged()
    {
        _currentMissionType = _accessibleMissionTypes?.SelectedInd == 0 ? MissionType.ROBBERY : MissionType.CAPTURE;
        // The base and its generals are the same, so the selection is kept while times, price and
        // microchips are worked out for the new kind.
        UpdateView(false);
    }

    public void OnSupportDurationChanged()
    {
        var durations = ConfigGeneralVisualization.Instance.SupportDurations;
        // An index outside the configured stays, such as -1 for no selection, leaves the previous
        // stay in force.
        if (_assistanceDuration?.SelectedInd is int index && index >= 0 && index < durations.Count)
            _supportDuration = durations[index];
        UpdateView(false);
    }

    public void OnSourceBaseChanged()
    {
        if (_departureCombobox?.SelectedItem is not long chosen)
            return;
        _sourceBaseId = chosen;
        // Only a relocation's targets depend on the source. Its lists are rebuilt before the
        // redraw, because that may move the destination.
        if (_currentMissionType == MissionType.LORDS_RELOCATION)
            UpdateBasesComboboxes();
        UpdateView(true);
    }

    public void OnDestinationBaseChanged()
    {
        // An empty asteroid is not one of an owner's bases, so there is nothing to switch to. A
        // selection without a long id is ignored as well.
        if (_destination.Type == BaseType.EMPTY || _destinationCombobox?.SelectedItem is not long chosen)
            return;
        // The id is looked up among the same owner's bases; one that isn't found there leaves the
        // destination unchanged.
        if (_destination.relationship?.baseById(chosen) is { } target)
            _destination = target;
        if (_currentMissionType == MissionType.LORDS_RELOCATION)
            UpdateBasesComboboxes();
        UpdateView(true);
    }

    public void OnSendPressed() => SendCreateMission(false);

    public void OnSendAcceleratedPressed() => SendCreateMission(true);

    /// <summary>
    /// Only exactly 0 hides; any other value shows the missions.
    /// </summary>
    public void OnHideMissionsFromAliesClick(float value) => HideMissionFromAllies = value == 0;

    /// <summary>
    /// The box tells its state as it first shows and at each click; the preference takes that state rather than flipping,
    /// so that neither the first report nor the order of the set-up and the enabling can turn it against the box.
    /// </summary>
    public void OnHideMissionsFromAliesCheckboxChanged()
    {
        if (_showForAllies != null)
            HideMissionFromAllies = _showForAllies.IsChecked;
    }

    /// <summary>
    /// Splits the slider at its middle: 0.4 hides and 0.5 shows. A missing slider counts as 0 and
    /// therefore hides.
    /// </summary>
    public void OnHideMissionFromAlliesSliderChanged() =>
        HideMissionFromAllies = (_hideFromAlliesSlider?.Value ?? 0) < 0.5f;

    /// <summary>
    /// Evaluated anew at each use, so it gives the selection of that moment. Inactive rows are
    /// skipped, so that a row taken out of the grid can't send its general even if it is still
    /// marked as selected.
    /// </summary>
    IEnumerable<SelectingCaptainForMissionView> ChosenRows =>
        _shownCaps.Where(row => row.SceneObject.IsActiveInScene && row.IsSelected);

    public void SendCreateMission(bool accelerated)
    {
        if (!ChosenRows.Any())
        {
            PopUpController.Instance.showAlertWithMessageKey("CANT_SEND_MISSION_NO_CAPS_SELECTED");
            return;
        }
        // Only a hurried mission can fail here; the alert has already been shown by then.
        if (accelerated && ShowCantAccelerateMinDurationIfNeeded())
            return;
        // The kinds that fight ask about shells first, handing over the chosen generals that can
        // be found; the callback carries on. Supports, relocations and captures of empty asteroids
        // go straight to creation.
        if (_currentMissionType is MissionType.ROBBERY or MissionType.CAPTURE or MissionType.ATTACK_ASSISTANCE)
            FewShellsConfirmation.Ask(
                [.. ChosenRows.Select(row => PlayerModel.CurrPlayer?.GetGeneralById(row.CaptainId)).OfType<LordInfo>()],
                () =>
                {
                    // The answer may come after the window is gone, and then nothing is sent.
                    if (SceneObject.Exists())
                        SendFightingMission(accelerated);
                }
            );
        else
            CreateMissionFractionConfirmed(accelerated);
    }

    void SendFightingMission(bool accelerated)
    {
        // The "or" again binds inside the pattern, so the configuration flag applies to all three
        // kinds. While fractions are marked as under development, the question about them is
        // skipped.
        if (
            _currentMissionType is MissionType.ROBBERY or MissionType.CAPTURE or MissionType.ATTACK_ASSISTANCE
            && !ConfigGeneralVisualization.Instance.FractionsUnderDevelopment
        )
        {
            ConfirmFractionAndCreate(accelerated);
            return;
        }
        CreateMissionFractionConfirmed(accelerated);
    }

    /// <summary>
    /// Returns true when the sending must stop, after showing the alert itself.
    /// </summary>
    bool ShowCantAccelerateMinDurationIfNeeded()
    {
        // Only the two durations matter here, so no generals are passed and the microchips are
        // discarded.
        CalcDurationAndMicrochips(
            _currentMissionType,
            _assistedMissionId,
            _sourceBaseId,
            _destination.Location,
            [],
            _supportDuration,
            out long duration,
            out long hurried,
            out _
        );
        // Hurrying needs a normal flight strictly longer than the kind's minimum: with a minimum
        // of 600, a flight of 600 is refused and one of 601 goes on to the second test, whether
        // hurrying gains anything.
        if (
            MissionConfig.Instance.GetMinArrivalTime(_currentMissionType) < duration
            && !MissionPriceCalculator.HurryingGainsNothing(duration, hurried)
        )
            return false;
        PopUpController.Instance.showAlertWithMessageKey("ALERT_MIN_TRAVELIG_TIME");
        return true;
    }

    /// <summary>Attacking a player of the player's own or an allied fraction costs a penalty, so it is asked first.</summary>
    void ConfirmFractionAndCreate(bool accelerated)
    {
        // In an assistance the player under attack is the joined mission's target. If that mission
        // isn't found, or isn't a robbery mission, the destination's owner is used instead.
        string target =
            _assistedMissionId.Length > 0
            && PlayerModel.CurrPlayer?.Missions?.getMissionById(_assistedMissionId) is RobberyMissionInfo joined
                ? joined.FlightDestinationUsername
                : _destination.relationship?.userName ?? "";
        // The target's fraction comes through a callback, so the rest of the decision is made
        // there, after checking that the window still exists.
        PlayerShortInfoManager.Get(
            target,
            info =>
            {
                if (!SceneObject.Exists())
                    return;
                string theirs = info?.Fraction ?? "";
                string ours = PlayerModel.CurrPlayer?.Fraction?.Name ?? "";
                var fractions = FractionsConfig.Instance;
                // The length check keeps two players without a fraction from being taken for
                // members of the same one. A target whose details are missing also has no fraction
                // here, and is attacked without a question.
                bool own = theirs.Length > 0 && theirs == ours;
                // The player's own fraction must be known to the configuration before the two are
                // compared as allies.
                bool ally =
                    theirs.Length > 0
                    && !own
                    && fractions.Fractions.ContainsKey(ours)
                    && fractions.FractionsAreAllied(ours, theirs);
                if (!own && !ally)
                {
                    CreateMissionFractionConfirmed(accelerated);
                    return;
                }
                // Exactly one of the two flags is true by now, so "not an ally" means the player's
                // own fraction.
                long penalty = ally
                    ? fractions.UnionFractionAttackPenaltyDuration
                    : fractions.OwnFractionAttackPenaltyDuration;
                string text = QuorvaneLocalization
                    .getValue(ally ? "FRACTION_ALLY_ATTACK_CONFIRMATION" : "FRACTION_OWN_ATTACK_CONFIRMATION")
                    .Replace("%duration%", penalty.ToDayHourMinutesSecondsString(3), StringComparison.Ordinal);
                // Declining sends nothing and leaves the window open with its choices.
                ConfirmationPopup.Show(
                    confirmed =>
                    {
                        if (confirmed && SceneObject.Exists())
                            CreateMissionFractionConfirmed(accelerated);
                    },
                    text
                );
            }
        );
    }

    /// <summary>
    /// The last step of each way of sending. It raises the refetch flag and shows the arrow of the
    /// button used, so each branch has to end in OnCreateMissionResponse; a branch that never
    /// answered would leave both up.
    /// </summary>
    public void CreateMissionFractionConfirmed(bool accelerated)
    {
        // Leaves before the flag is raised, so there is nothing to undo.
        if (PlayerModel.CurrPlayer?.Missions is not { } missions)
            return;
        _waitingGetLords.Value = true;
        (accelerated ? _createAcceleratedAttackWaiting : _createAttackWaiting).OrNull()?.ShowWaiting();
        // One snapshot serves both the ids and the total, so the microchips sent belong to exactly
        // the generals sent.
        var chosen = ChosenRows.ToList();
        List<long> lordIds = [.. chosen.Select(row => row.CaptainId)];
        int consumption = chosen.Sum(row => row.Consumption);
        string victim = _destination.relationship?.userName ?? "";
        switch (_currentMissionType)
        {
            // The target's player type is derived from the name here, while captures and supports
            // state a user outright. The preference says "hide", so it is passed negated.
            case MissionType.ROBBERY:
                missions.createRobbery(
                    _sourceBaseId,
                    accelerated,
                    new MissionDestinationBaseInfo(
                        victim,
                        _destination.id,
                        DiplomacyService.GetPlayerTypeFromName(victim)
                    ),
                    lordIds,
                    consumption,
                    !HideMissionFromAllies,
                    OnCreateMissionResponse
                );
                break;
            case MissionType.CAPTURE:
                missions.createCapture(
                    _sourceBaseId,
                    accelerated,
                    new MissionDestinationBaseInfo(victim, _destination.id, PlayerType.USER),
                    lordIds,
                    consumption,
                    !HideMissionFromAllies,
                    OnCreateMissionResponse
                );
                break;
            // The target is given by the id of the joined mission; no destination base is passed.
            case MissionType.ATTACK_ASSISTANCE:
                missions.createAssistance(
                    _sourceBaseId,
                    _assistedMissionId,
                    lordIds,
                    consumption,
                    OnCreateMissionResponse
                );
                break;
            // This kind names its target by the text id instead of the numeric one.
            case MissionType.CAPTURE_EMPTY_ASTEROID:
                missions.createCaptureEmptyAsteroid(
                    _sourceBaseId,
                    accelerated,
                    _destination.StringId ?? "",
                    lordIds,
                    consumption,
                    OnCreateMissionResponse
                );
                break;
            case MissionType.LORDS_RELOCATION:
                missions.createLordsRelocation(
                    _sourceBaseId,
                    _destination.id,
                    accelerated,
                    lordIds,
                    consumption,
                    OnCreateMissionResponse
                );
                break;
            case MissionType.SUPPORT:
                // A missing list or an index of -1 becomes 0, so the retreat percentage is never
                // negative.
                missions.createHelpMission(
                    _sourceBaseId,
                    Math.Max(_retreatPercentageCombobox?.SelectedInd ?? 0, 0) * RetreatStep,
                    accelerated,
                    new MissionDestinationBaseInfo(victim, _destination.id, PlayerType.USER),
                    lordIds,
                    _supportDuration,
                    consumption,
                    OnCreateMissionResponse
                );
                break;
            // A kind this window can't create is answered as a failure at once, which ends the
            // wait just begun.
            default:
                OnCreateMissionResponse(null);
                break;
        }
    }

    /// <summary>
    /// A null mission means the creation failed: the flag is lowered here, and the window stays
    /// open for another try. After a success the flag stays up until OnGetGenerals reports the new
    /// list.
    /// </summary>
    void OnCreateMissionResponse(MissionInfo? mission)
    {
        if (mission == null)
            _waitingGetLords.Value = false;
        // The flag outlives the window and was handled above in any case; the arrows belong to the
        // window and can be touched only while it exists.
        if (SceneObject.Exists())
        {
            _createAttackWaiting.OrNull()?.Hide();
            _createAcceleratedAttackWaiting.OrNull()?.Hide();
        }
        if (mission == null)
            return;
        PopUpController.Instance.closePopup();
        PopUpController.Instance.closeAllPopups();
    }
}
