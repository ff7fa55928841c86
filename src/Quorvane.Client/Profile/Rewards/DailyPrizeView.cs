/*
 * Opens the daily bonus window and keeps its days, reels and buttons in step with
 * DailyPrizeController. Show first settles whether the bonus counts as already rolled, then paints
 * the days for the given opened day, sets the buttons and fills the reels. Three setters switch
 * the buttons between waiting for a roll, rolling and rolled, and they and the multiplier buttons
 * read their facts from the controller each time. While enabled, the window listens to the
 * controller's static events for the server's answers; disabling it undoes those subscriptions.
 * FrameTick moves the reels and the multiplier blocks on.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>
/// The slot machine of the daily bonus: the five days of the cycle, a reel for each prize slot, and the buttons that
/// roll the reels, roll them again or open the next day for deuterium, gamble on a multiplier and collect.
/// </summary>
public partial class DailyPrizeView : PopupNoParameters
{
    public const int SlotMachienesCount = 5;
    public const int MaxOpenedDay = 5;
    public const float SoundDuration = 1.4f;

    /// <summary>Reels that the configuration leaves without a speed still stop.</summary>
    const float DefaultRotationSpeed = 600;

    /// <summary>Seconds the word on the gamble's outcome stays over the reels.</summary>
    const float BannerLifetime = 1.6f;

    public int ItemsInSlotCount = 10;
    public float _rotationSpeedMultiplier = 1;

    [Wired]
    internal List<GridLayout> _slotParentGrids = [];

    [Wired]
    internal SceneObject prizeTemplatesParent = null!;

    [Wired]
    internal SceneObject prizeOfficersTemplate = null!;

    [Wired]
    internal SceneObject prizeCountableTemplate = null!;

    internal string _currentDayLabelKey = "DAILY_BONUS_DAY_{0}";
    internal string _ActivateKey = "DAILY_BONUS_OPEN_DAY";
    internal string _rerollConfirmaionKey = "DAILY_BONUS_REROLL_QUESTION";
    internal string _activateConfirmationKey = "DAILY_BONUS_OPEN_DAY_QUESTION";

    [Wired]
    internal LabelWidget currentDayLabel = null!;

    [Wired(Optional = true)]
    internal LabelWidget? currentDayLabel2;

    /// <summary>
    /// The day lists are indexed from 0, so entry 0 belongs to day 1. SetOpenedDay reads them with
    /// ElementAtOrDefault, so a layout may wire fewer entries than there are days.
    /// </summary>
    [Wired]
    internal List<LabelWidget> dayStateLabel = [];

    [Wired]
    internal List<SceneObject> dayStateBlackout = [];

    [Wired]
    internal List<SceneObject> dayStateShineness = [];

    [Wired]
    internal List<SceneObject> dayStateEmptyCellSprite = [];

    [Wired]
    internal List<ButtonWidget> dayStateActivateButtons = [];

    [Wired]
    internal List<LabelWidget> dayActivateLabel = [];

    /// <summary>
    /// Entry n is shown only while day n + 1 is the opened one, so four entries cover the cycle: on
    /// day 5 there is no next day to open.
    /// </summary>
    [Wired]
    internal List<SceneObject> dayActivateButton = [];

    [Wired]
    internal List<LabelWidget> multiplierPrices = [];

    [Wired]
    internal SceneObject rollButton = null!;

    [Wired]
    internal SceneObject rerollButton = null!;

    [Wired]
    internal SceneObject collectButton = null!;

    [Wired]
    internal SceneObject rerollButtonDim = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _rerollPrice;

    [Wired]
    internal WaitingArrowWithBlackout _collectWaiting = null!;

    [Wired]
    internal SceneObject _multipliersParent = null!;

    /// <summary>
    /// Runs parallel to the dims and the animations below: the same index means the same multiplier
    /// in all three, and it is the index that the controller's CurrMultiplierInd is compared with.
    /// </summary>
    [Wired]
    internal List<ButtonWidget> _multiplyButtons = [];

    [Wired]
    internal List<SceneObject> _multiplyButtonDims = [];

    [Wired]
    internal List<SceneObject> _multiplyButtonAnimations = [];

    [Wired]
    internal SceneObject _successTemplate = null!;

    [Wired]
    internal SceneObject _failTemplate = null!;

    [Wired]
    internal List<SpriteWidget> _blocks = [];

    [Wired]
    internal SceneObject _multiplySuccessX2Effect = null!;

    [Wired]
    internal SceneObject _multiplySuccessX5Effect = null!;

    [Wired]
    internal SceneObject _multiplyFailEffect = null!;

    /// <summary>
    /// Its length is fixed, one place for each reel; a place is null until a reel is put there, so
    /// readers must check each entry.
    /// </summary>
    SlotMachiene?[] _slotMachienes = new SlotMachiene?[SlotMachienesCount];
    bool _isRotating;
    List<Prize> _prizesToWinAfterRotate = [];
    /// <summary>
    /// Counted from 1: the days up to and including this one are open.
    /// </summary>
    int _openedDay;
    bool _shownSuccess;
    bool _shownFail;
    bool _multiplierAnimationIsPlaying;
    int _highlightedBlockInd;
    float _blockHighlightTime;
    float _soundRemainingDuration;

    /// <summary>
    /// Held per session rather than in a plain static field. It is set on enabling and cleared on
    /// disabling, so it is null while no window is shown.
    /// </summary>
    public static DailyPrizeView? Instance
    {
        get => InSession<DailyPrizeView?>.Value;
        private set => InSession<DailyPrizeView?>.Value = value;
    }

    /// <summary>True while a window is shown.</summary>
    static readonly SessionLocal<bool> OpenedHeld = new();
    public static bool Opened
    {
        get => OpenedHeld.Value;
        private set => OpenedHeld.Value = value;
    }

    public int OpenedDay => _openedDay;
    public bool IsRotating => _isRotating;
    public bool MultiplierAnimationIsPlaying => _multiplierAnimationIsPlaying;
    public int HighlightedBlockInd => _highlightedBlockInd;
    public IReadOnlyList<SlotMachiene?> SlotMachienes => _slotMachienes;

    static DailyPrizeController? Controller => DailyPrizeController.Instance;
    static ConfigGeneralVisualization Visualization => ConfigGeneralVisualization.Instance;

    /// <summary>Scheme 1 asks to confirm every gamble and lets its blocks run a while; scheme 2 runs them whenever shown.</summary>
    static bool Sceme1Or2 => Visualization.DailyBonusMultipliersSceme1Or2;

    float RotationSpeed
    {
        get
        {
            // Worked out at each read, so a changed multiplier counts from the next read on. A
            // product of zero or less gives the default instead, and the multiplier is then left
            // out.
            float speed = _rotationSpeedMultiplier * Visualization.DailyBonusRotationSpeed;
            if (speed > 0)
                return speed;
            DebugLog.Error("DailyBonus -> RotationSpeed should be positive");
            return DefaultRotationSpeed;
        }
    }

    /// <summary>Seconds that one block stays lit, by how often the multiplier was won.</summary>
    public float BlockHighlightDuration
    {
        get
        {
            var durations = Visualization.DailyBonusMultipliersHighlightDurations;
            if (durations.Count == 0)
                return 0.25f;
            // Past the end of the list the last duration goes on serving: with three durations, no
            // win takes the first, one win the second, and two or more the third. Without a
            // controller the first is used.
            return durations[Math.Clamp(Controller?.MultiplierCount ?? 0, 0, durations.Count - 1)];
        }
    }

    public void Show(List<Prize> prizes, int day)
    {
        // Must come before the next line, which reads the InitialRollPerformed that this call
        // sets.
        InitInterfaceState();
        SetOpenedDay(prizes, day, Controller?.InitialRollPerformed ?? false);
    }

    void InitInterfaceState()
    {
        // A total multiplier above 1 means that a gamble was already won on rolled prizes, so the
        // window opens as rolled, with the prizes shown at once. At 1 it opens with the roll
        // button.
        if (Controller is { } controller)
            controller.InitialRollPerformed = controller.TotalMultiplier > 1;
        MainLoopInstance.ExecuteAfterDelay(
            0.02f,
            () =>
            {
                // By the time the delay ends the window may be closed or replaced by another; only
                // the one still current touches its buttons.
                if (Instance == this)
                    InitMultiplyButtons(false);
            }
        );
    }

    void SetOpenedDay(List<Prize> prizes, int openedDay, bool showPrizesImmediately)
    {
        DebugLog.Info("Setted opened day");
        _openedDay = openedDay;
        // With openedDay 3, days 1 to 3 shine, days 4 and 5 are blacked out, and only day 5 shows
        // the empty cell, since day 4 is the next to open. In the mobile interface every day
        // shines.
        for (int i = 0; i < MaxOpenedDay; i++)
        {
            dayStateBlackout.ElementAtOrDefault(i)?.SetActive(i >= openedDay);
            dayStateEmptyCellSprite.ElementAtOrDefault(i)?.SetActive(i > openedDay);
            dayStateShineness.ElementAtOrDefault(i)?.SetActive(i < openedDay || AppGlobalVariables.MobileUI);
            if (dayStateLabel.ElementAtOrDefault(i) is { } label)
                label.Text = DayCaption(i + 1);
        }
        // The button at i - 1 sits after day i: with day 3 open, only entry 2 is shown.
        for (int i = 1; i < MaxOpenedDay; i++)
        {
            dayActivateButton.ElementAtOrDefault(i - 1)?.SetActive(openedDay == i);
        }
        // The price depends on the opened day, so it is written again whenever the day changes.
        _rerollPrice?.Text = $"{PriceOf(DailyRewardConfig.Instance.RotationPrice, openedDay)}";
        currentDayLabel.Text = DayCaption(openedDay);
        currentDayLabel2?.Text = DayCaption(openedDay);
        // With fewer than four labels wired, none of them is touched.
        if (dayActivateLabel.Count >= MaxOpenedDay - 1)
            foreach (var label in dayActivateLabel.Take(MaxOpenedDay - 1))
                label.Text = QuorvaneLocalization.getValue(_ActivateKey);
        SetStartRouletteButtonsState();
        ShowSlotMachienes(prizes, openedDay, showPrizesImmediately);
    }

    /// <summary>
    /// The day goes into the key, not into the translated text: day 3 looks up DAILY_BONUS_DAY_3,
    /// so each day needs its own entry in the localization.
    /// </summary>
    string DayCaption(int day) =>
        QuorvaneLocalization.getValue(string.Format(CultureInfo.InvariantCulture, _currentDayLabelKey, day));

    /// <summary>
    /// False without a controller, which leaves the window offering the first roll.
    /// </summary>
    bool Rolled => Controller?.InitialRollPerformed ?? false;

    public void SetStartRouletteButtonsState()
    {
        DebugLog.Info("Setted start roll! Should REroll: " + Rolled);
        rollButton.SetActive(!Rolled);
        rerollButton.SetActive(Rolled);
        collectButton.SetActive(Rolled);
        if (Rolled)
            ShowMultipliers();
        else
            _multipliersParent.SetActive(false);
    }

    /// <summary>
    /// Hides every button that could start another roll, gamble or collection while the reels turn;
    /// SetRollingEndedButtonStates brings them back.
    /// </summary>
    public void SetRollingButtonsState()
    {
        DebugLog.Info("Setted ROLLING! Should REroll: " + Rolled);
        rollButton.SetActive(false);
        rerollButton.SetActive(false);
        collectButton.SetActive(false);
        _multipliersParent.SetActive(false);
    }

    public void SetRollingEndedButtonStates()
    {
        // Logs the flag as it was before this roll, because the next line sets it.
        DebugLog.Info("Setted rolling ENDED! Should REroll: " + Rolled);
        // From here on SetStartRouletteButtonsState offers rolling again and collecting instead of
        // the first roll.
        Controller?.InitialRollPerformed = true;
        rollButton.SetActive(false);
        rerollButton.SetActive(true);
        collectButton.SetActive(true);
        ShowMultipliers();
    }

    public void ShowMultipliers()
    {
        _multipliersParent.SetActive(true);
        // This also decides whether the reroll button, shown just before by the callers, can be
        // pressed: after a won gamble it stays visible but dimmed.
        InitMultiplyButtons(false);
        if (!Sceme1Or2)
            StartMultiplierAdvertisingAnimation();
    }

    /// <summary>Once a multiplier was won, only it may be played again, and the bonus can neither be rolled again nor moved to another day.</summary>
    public void InitMultiplyButtons(bool isMultiplying)
    {
        int won = Controller?.MultiplierCount ?? 0;
        int played = Controller?.CurrMultiplierInd ?? -1;
        for (int i = 0; i < _multiplyButtons.Count; i++)
        {
            // With nothing won, all are free. After a win on index 1, only index 1 stays free.
            // While a gamble is running, none is, whatever was won before.
            bool free = !isMultiplying && (i == played || won < 1);
            _multiplyButtonDims.ElementAtOrDefault(i)?.SetActive(!free);
            _multiplyButtonAnimations.ElementAtOrDefault(i)?.SetActive(free);
            _multiplyButtons[i].IsEnabled = free;
        }
        bool rollAndDaysFree = !isMultiplying && won < 1;
        rerollButtonDim.SetActive(!rollAndDaysFree);
        // The search includes inactive objects because the reroll button may be hidden at this
        // moment; it must still have the right state when it is next shown.
        if (rerollButton.GetInChildren<ButtonWidget>(includeInactive: true) is { } reroll)
            reroll.IsEnabled = rollAndDaysFree;
        foreach (var button in dayStateActivateButtons)
            button.IsEnabled = rollAndDaysFree;
    }

    /// <summary>
    /// Without a sound controller nothing is played, so callers need no check of their own.
    /// </summary>
    static void PlaySound(SoundModel.SoundTypes sound) => SoundController.Instance.OrNull()?.PlayGameSound(sound);

    protected override void CreateHook()
    {
        base.CreateHook();
        foreach (var grid in _slotParentGrids)
            grid.Enabled = false;
    }

    protected override void EnableHook()
    {
        base.EnableHook();
        Instance = this;
        Transform.LocalScale = Vector3.One;

        // The mobile layout hides a window while another covers it; coming back, it keeps its reels and the controller
        // listens to the server's answers again, or the bonus could no longer be rolled or collected.
        Controller?.SubscribeHandlers();
        prizeTemplatesParent.SetActive(false);
        // Prices are asked for only below the configured count; labels beyond it are emptied
        // rather than left with their old text.
        for (int i = 0; i < multiplierPrices.Count; i++)
            multiplierPrices[i].Text =
                i < DailyRewardConfig.Instance.MultipliersCount
                    ? $"{DailyRewardConfig.Instance.GetMultiplierPrice(i).Deuterium}"
                    : "";
        // These events are static and would go on calling a hidden window, so each needs its
        // counterpart in DisableHook. A handler added here without one would run twice after the
        // window is shown again.
        DailyPrizeController.OnRerollPrizesReceived += OnRerollSuccess;
        DailyPrizeController.OnNotEnoughResourcesForRoll += OnRerollFail;
        DailyPrizeController.OnNextDayActivated += OnActivateDaySuccess;
        DailyPrizeController.OnNotEnoughResourcesForActivateNextDay += OnActivateDayFail;
        DailyPrizeController.OnBonusCollected += OnCollectSuccess;
        Opened = true;
    }

    protected override void FrameTick()
    {
        base.FrameTick();
        UpdateSlotMachienes();
        UpdateMultiplierAdvertisingAnimation();
    }

    protected override void DisableHook()
    {
        base.DisableHook();
        // Another window may have taken the place already; clearing it then would leave that one
        // without an Instance.
        if (Instance == this)
            Instance = null;
        DailyPrizeController.OnRerollPrizesReceived -= OnRerollSuccess;
        DailyPrizeController.OnNotEnoughResourcesForRoll -= OnRerollFail;
        DailyPrizeController.OnNextDayActivated -= OnActivateDaySuccess;
        DailyPrizeController.OnNotEnoughResourcesForActivateNextDay -= OnActivateDayFail;
        DailyPrizeController.OnBonusCollected -= OnCollectSuccess;
        Opened = false;
        Controller?.UnsubscribeHandlers();
    }
}
