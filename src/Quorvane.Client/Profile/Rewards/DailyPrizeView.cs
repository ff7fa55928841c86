using System.Collections;
using System.Globalization;

namespace Quorvane.Client.Profile;

/// <summary>
/// The slot machine of the daily bonus: the five days of the cycle, a reel for each prize slot, and the buttons that
/// roll the reels, roll them again or open the next day for deuterium, gamble on a multiplier and collect.
/// </summary>
public class DailyPrizeView : PopupNoParameters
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

    SlotMachiene?[] _slotMachienes = new SlotMachiene?[SlotMachienesCount];
    bool _isRotating;
    List<Prize> _prizesToWinAfterRotate = [];
    int _openedDay;
    bool _shownSuccess;
    bool _shownFail;
    bool _multiplierAnimationIsPlaying;
    int _highlightedBlockInd;
    float _blockHighlightTime;
    float _soundRemainingDuration;

    public static DailyPrizeView? Instance { get; private set; }

    /// <summary>True while a window is shown.</summary>
    public static bool Opened { get; private set; }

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
            return durations[Math.Clamp(Controller?.MultiplierCount ?? 0, 0, durations.Count - 1)];
        }
    }

    public void Show(List<Prize> prizes, int day)
    {
        InitInterfaceState();
        SetOpenedDay(prizes, day, Controller?.InitialRollPerformed ?? false);
    }

    void InitInterfaceState()
    {
        if (Controller is { } controller)
            controller.InitialRollPerformed = controller.TotalMultiplier > 1;
        MainLoopInstance.ExecuteAfterDelay(
            0.02f,
            () =>
            {
                if (Instance == this)
                    InitMultiplyButtons(false);
            }
        );
    }

    void SetOpenedDay(List<Prize> prizes, int openedDay, bool showPrizesImmediately)
    {
        DebugLog.Info("Setted opened day");
        _openedDay = openedDay;
        for (int i = 0; i < MaxOpenedDay; i++)
        {
            dayStateBlackout.ElementAtOrDefault(i)?.SetActive(i >= openedDay);
            dayStateEmptyCellSprite.ElementAtOrDefault(i)?.SetActive(i > openedDay);
            dayStateShineness.ElementAtOrDefault(i)?.SetActive(i < openedDay || AppGlobalVariables.MobileUI);
            if (dayStateLabel.ElementAtOrDefault(i) is { } label)
                label.Text = DayCaption(i + 1);
        }
        for (int i = 1; i < MaxOpenedDay; i++)
        {
            dayActivateButton.ElementAtOrDefault(i - 1)?.SetActive(openedDay == i);
        }
        _rerollPrice?.Text = $"{PriceOf(DailyRewardConfig.Instance.RotationPrice, openedDay)}";
        currentDayLabel.Text = DayCaption(openedDay);
        currentDayLabel2?.Text = DayCaption(openedDay);
        if (dayActivateLabel.Count >= MaxOpenedDay - 1)
            foreach (var label in dayActivateLabel.Take(MaxOpenedDay - 1))
                label.Text = QuorvaneLocalization.getValue(_ActivateKey);
        SetStartRouletteButtonsState();
        ShowSlotMachienes(prizes, openedDay, showPrizesImmediately);
    }

    string DayCaption(int day) =>
        QuorvaneLocalization.getValue(string.Format(CultureInfo.InvariantCulture, _currentDayLabelKey, day));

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
        DebugLog.Info("Setted rolling ENDED! Should REroll: " + Rolled);
        Controller?.InitialRollPerformed = true;
        rollButton.SetActive(false);
        rerollButton.SetActive(true);
        collectButton.SetActive(true);
        ShowMultipliers();
    }

    public void ShowMultipliers()
    {
        _multipliersParent.SetActive(true);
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
            bool free = !isMultiplying && (i == played || won < 1);
            _multiplyButtonDims.ElementAtOrDefault(i)?.SetActive(!free);
            _multiplyButtonAnimations.ElementAtOrDefault(i)?.SetActive(free);
            _multiplyButtons[i].IsEnabled = free;
        }
        bool rollAndDaysFree = !isMultiplying && won < 1;
        rerollButtonDim.SetActive(!rollAndDaysFree);
        if (rerollButton.GetInChildren<ButtonWidget>(includeInactive: true) is { } reroll)
            reroll.IsEnabled = rollAndDaysFree;
        foreach (var button in dayStateActivateButtons)
            button.IsEnabled = rollAndDaysFree;
    }

    public void OnRollPressed() => Rotate();

    void Rotate()
    {
        PlaySound(SoundModel.SoundTypes.DailyRotateRun);
        float speed = RotationSpeed;
        for (int i = 0; i < _prizesToWinAfterRotate.Count; i++)
            _slotMachienes[i]?.Rotate(speed, i + 1);
        _isRotating = true;
        SetRollingButtonsState();
    }

    public void OnRollAgainPressed() => RequestReroll();

    void RequestReroll() =>
        ShowDeiteriumSpendingConfirmationWindow(
            PriceOf(DailyRewardConfig.Instance.RotationPrice, _openedDay),
            QuorvaneLocalization.getValue(_rerollConfirmaionKey),
            confirmed =>
            {
                if (!confirmed)
                    return;
                SetRollingButtonsState();
                Controller?.SendDailyBonusRerollRequest();
            }
        );

    void OnRerollSuccess(List<Prize> prizes)
    {
        PlayerModel.CurrPlayer?.SubtractFromEntitiesCount(
            EntityType.Deuterium,
            PriceOf(DailyRewardConfig.Instance.RotationPrice, _openedDay)
        );
        SetOpenedDay(prizes, _openedDay, false);
        Rotate();
    }

    void OnRerollFail()
    {
        DebugLog.Info("Rerolling slot machiene failed");
        SetStartRouletteButtonsState();
    }

    public void OnActivateNextSlotPressed()
    {
        if (_openedDay <= MaxOpenedDay - 1)
            RequestActivateDay(Math.Clamp(_openedDay + 1, 1, MaxOpenedDay));
    }

    void RequestActivateDay(int day) =>
        ShowDeiteriumSpendingConfirmationWindow(
            PriceOf(DailyRewardConfig.Instance.DayOpenPrice, day),
            QuorvaneLocalization.getValue(_activateConfirmationKey),
            confirmed =>
            {
                if (confirmed)
                    Controller?.SendDailyBonusActivateNextDayRequest();
            }
        );

    /// <summary>Charges the price of the day that was opened, the one that the confirmation showed.</summary>
    void OnActivateDaySuccess(List<Prize> prizes)
    {
        int opened = Controller?.CurrentDay ?? _openedDay + 1;
        PlayerModel.CurrPlayer?.SubtractFromEntitiesCount(
            EntityType.Deuterium,
            PriceOf(DailyRewardConfig.Instance.DayOpenPrice, opened)
        );
        Controller?.InitialRollPerformed = false;
        SetOpenedDay(prizes, _openedDay, false);
    }

    void OnActivateDayFail() => DebugLog.Info("Activating day in daily prizes failed");

    static int PriceOf(IReadOnlyList<int> prices, int day) => prices.ElementAtOrDefault(day - 1);

    static void ShowDeiteriumSpendingConfirmationWindow(int amount, string message, Action<bool> onConfirmationResponse)
    {
        var price = new EntityContainer();
        price.Deuterium = amount;
        SpendingConfirmationPopup.Show(onConfirmationResponse, message, price);
    }

    public void OnCollectPressed()
    {
        _collectWaiting.ShowWaiting();
        Controller?.SendDailyBonusCollectRequest(_collectWaiting.Hide);
    }

    void OnCollectSuccess()
    {
        PlaySound(SoundModel.SoundTypes.DailyCollect);
        Hide();
    }

    public void OnClosePressed()
    {
        PopUpController.Instance.showAlertWithMessageKey("NOT_COLLECTED_DAILY_PRIZE_ALERT");
        Hide();
    }

    public void Hide() => PopUpController.Instance.closePopup();

    public void OnMultiplier0Pressed() => OnMultiplierPressed(0);

    public void OnMultiplier1Pressed() => OnMultiplierPressed(1);

    void OnMultiplierPressed(int ind)
    {
        int won = Controller?.MultiplierCount ?? 0;
        if (won >= Visualization.GetMaxDailyBonusMultiplyings(ind))
        {
            PopUpController.Instance.showAlertWithMessageKey("DAILY_BONUS_MAX_MULTIPLY_REACHED");
            return;
        }
        PlaySound(SoundModel.SoundTypes.DailyMultiplyButtonPressing);
        if (!Sceme1Or2)
        {
            OnMultiplyConfirmed(true, ind);
            return;
        }
        SpendingConfirmationPopup.Show(
            confirmed => OnMultiplyConfirmed(confirmed, ind),
            QuorvaneLocalization.getValue(
                won < 1 ? "MULTIPLY_CONFIRMATION_QUESTION" : "MULTIPLY_CONFIRMATION_QUESTION_2"
            ),
            DailyRewardConfig.Instance.GetMultiplierPrice(ind)
        );
    }

    void OnMultiplyConfirmed(bool confirmed, int ind)
    {
        if (!confirmed)
            return;
        InitMultiplyButtons(true);
        Controller?.MultiplyPrize(ind, OnMultiplyResponse);
    }

    void OnMultiplyResponse(bool multiplied, bool success)
    {
        if (!success)
        {
            InitMultiplyButtons(false);
            return;
        }
        StartRoutine(
            PlayingMultiplierAdvertisingAnimation(
                multiplied,
                Sceme1Or2 ? Visualization.DailyBonusMultipliersSceme1AnimationDuration : 0
            )
        );
    }

    void ShowSlotMachienes(List<Prize> prizes, int openedDay, bool showPrizesImmediately)
    {
        _prizesToWinAfterRotate = prizes;
        if (prizes.Count > SlotMachienesCount)
            DebugLog.Error($"Daily bonus of {prizes.Count} slots: only {SlotMachienesCount} are shown");
        for (int i = 0; i < SlotMachienesCount; i++)
        {
            var grid = _slotParentGrids.ElementAtOrDefault(i);
            grid?.SceneObject.Transform.Parent?.SceneObject.SetActive(i < prizes.Count);
            if (i >= prizes.Count || grid == null)
            {
                _slotMachienes[i] = null;
                continue;
            }
            var reel = GetPrizesForSlot(openedDay, i, prizes[i]) ?? [prizes[i]];
            _slotMachienes[i] = new SlotMachiene(reel, reel.IndexOf(prizes[i]), grid, showPrizesImmediately);
        }
        if (prizes.Count > SlotMachienesCount)
            _prizesToWinAfterRotate = prizes[..SlotMachienesCount];
    }

    void UpdateSlotMachienes()
    {
        if (_slotMachienes[0] == null)
            return;
        bool allStopped = true;
        for (int i = 0; i < _prizesToWinAfterRotate.Count; i++)
        {
            if (_slotMachienes[i] is not { } reel)
                continue;
            reel.Update(Clock.Delta);
            allStopped &= !reel.IsRotating;
        }
        if (_isRotating && allStopped)
        {
            _isRotating = false;
            SetRollingEndedButtonStates();
        }
    }

    /// <summary>The item template of a prize kind: cards have their own.</summary>
    public static SceneObject? GetPrizeTemplateForEntity(EntityType entity) =>
        IsCardKind(entity) ? Instance?.prizeOfficersTemplate : Instance?.prizeCountableTemplate;

    static bool IsCardKind(EntityType entity) =>
        entity is EntityType.Improve or EntityType.Officer or EntityType.Artifact or EntityType.Contract;

    public void StartMultiplierAdvertisingAnimation()
    {
        if (_multiplierAnimationIsPlaying || _blocks.Count == 0)
            return;
        _multiplierAnimationIsPlaying = true;
        _highlightedBlockInd = Draw(0, _blocks.Count - 1);
        _blockHighlightTime = 0;
        (_shownSuccess, _shownFail) = (false, false);
        foreach (var block in _blocks)
            block.Alpha = 0;
    }

    /// <summary>The landing block stays lit.</summary>
    public void StopMultiplierAdvertisingAnimation()
    {
        _multiplierAnimationIsPlaying = false;
        if (_blocks.ElementAtOrDefault(_highlightedBlockInd) is { } block)
            block.Alpha = 1;
    }

    /// <summary>A block brightens for half its time and fades for the other half; the first half of the blocks are failures.</summary>
    public void UpdateMultiplierAdvertisingAnimation()
    {
        if (!_multiplierAnimationIsPlaying)
        {
            _soundRemainingDuration = 0;
            return;
        }
        _soundRemainingDuration -= Clock.Delta;
        if (_soundRemainingDuration < 0 && _multipliersParent.IsActive)
        {
            _soundRemainingDuration = SoundDuration;
            PlaySound(SoundModel.SoundTypes.DailyMultiplyRun);
        }
        float duration = BlockHighlightDuration;
        float before = _blockHighlightTime;
        float time = before + Clock.Delta;
        _blockHighlightTime = time;
        (_shownSuccess, _shownFail) = (false, false);
        _blocks[_highlightedBlockInd].Alpha = Math.Clamp(1 - MathF.Abs(2 * time / duration - 1), 0, 1);
        if (before < duration / 2 && duration / 2 <= time)
        {
            if (_highlightedBlockInd < _blocks.Count / 2)
                _shownFail = true;
            else
                _shownSuccess = true;
        }
        if (time > duration)
        {
            _blocks[_highlightedBlockInd].Alpha = 0;
            _blockHighlightTime = 0;
            _highlightedBlockInd = (_highlightedBlockInd + 1) % _blocks.Count;
        }
    }

    /// <summary>Runs the blocks at least so long, then lands them on a block of the answered half at its brightest.</summary>
    IEnumerator PlayingMultiplierAdvertisingAnimation(bool success, float minDuration)
    {
        StartMultiplierAdvertisingAnimation();
        yield return Wait.Seconds(minDuration);
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (success ? _shownSuccess : _shownFail)
                break;
        }
        StopMultiplierAdvertisingAnimation();
        ShowMultipliedPrizes(success);
    }

    public void ShowMultipliedPrizes(bool multiplied) => StartRoutine(ShowningMultipliedPrizes(multiplied));

    IEnumerator ShowningMultipliedPrizes(bool multiplied)
    {
        yield return Wait.Seconds(0.2f);
        PlaySound(multiplied ? SoundModel.SoundTypes.DailyMultiplySuccess : SoundModel.SoundTypes.DailyMultiplyFail);
        var banner = multiplied ? _successTemplate : _failTemplate;
        var shown = ClassUtils.Instantiate(banner, banner.Transform.Parent);
        shown.SetActive(true);
        shown.Destroy(BannerLifetime);
        yield return Wait.Seconds(0.8f);
        var effect =
            !multiplied ? _multiplyFailEffect
            : Controller?.CurrMultiplierInd == 0 ? _multiplySuccessX2Effect
            : _multiplySuccessX5Effect;
        for (int i = 0; i < _prizesToWinAfterRotate.Count; i++)
        {
            if (_prizesToWinAfterRotate[i] is not EnumeratedPrize || _slotMachienes[i] is not { } reel)
                continue;
            reel.ShowPrizeMultiplyResult(multiplied, effect);
            yield return Wait.Seconds(Visualization.DailyBonusRewardEffectDuration);
        }
        InitMultiplyButtons(false);
        if (!Sceme1Or2)
            StartMultiplierAdvertisingAnimation();
    }

    /// <summary>The maximum is drawn only when it equals the minimum.</summary>
    public static EnumeratedPrize GetEnumeratedPrize(EntityType entity, int minAmount, int maxAmount) =>
        new(entity, Draw(minAmount, maxAmount));

    /// <summary>A card that only decorates a reel; none when the gift names no card.</summary>
    public static IdentifiablePrize? GetIdentifiablePrizeForUnwinnableDailyBonus(
        IdentifiableGiftGenerationConfig generationConfig
    )
    {
        if (generationConfig.Names.Count == 0)
            return null;
        var card = new CommandData();
        card.SetString("name", generationConfig.Names[Draw(0, generationConfig.Names.Count)]);
        card.SetInt("duration", 0);
        card.SetLong("id", -1);
        return CardModel.CreateCard(generationConfig.GivenEntity, card, false) is { } made
            ? new IdentifiablePrize(made)
            : null;
    }

    /// <summary>The prizes of one reel with the won one among them, clear of the reel's end; none for a day or slot without gifts.</summary>
    public List<Prize>? GetPrizesForSlot(int openedDay, int slotInd, Prize prizeToWin)
    {
        if (DailyRewardConfig.Instance.GetPossibleGifts(openedDay, slotInd) is not { } gifts)
            return null;
        if (gifts.Count == 0)
        {
            DebugLog.Info("prizeConfigs.Count=0");
            return [prizeToWin];
        }
        List<Prize> reel = [];
        for (int i = 1; i < ItemsInSlotCount; i++)
        {
            if (CreateFiller(gifts[Draw(0, gifts.Count - 1)]) is { } filler)
                reel.Add(filler);
            else
                DebugLog.Info("Prize creation failed");
        }
        reel.Insert(Draw(0, reel.Count - 1), prizeToWin);
        return reel;
    }

    static int Draw(int from, int below) => below <= from ? from : Dice.Range(from, below);

    static Prize? CreateFiller(GiftGenerationConfig gift) =>
        (gift, IsCard: IsCardKind(gift.GivenEntity)) switch
        {
            (IdentifiableGiftGenerationConfig card, true) => GetIdentifiablePrizeForUnwinnableDailyBonus(card),
            (EnumeratedGiftGenerationConfig countable, false) => GetEnumeratedPrize(
                countable.GivenEntity,
                countable.Minimum,
                countable.Maximum
            ),
            _ => null,
        };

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
        for (int i = 0; i < multiplierPrices.Count; i++)
            multiplierPrices[i].Text =
                i < DailyRewardConfig.Instance.MultipliersCount
                    ? $"{DailyRewardConfig.Instance.GetMultiplierPrice(i).Deuterium}"
                    : "";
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

    /// <summary>What one place of a reel shows.</summary>
    public abstract class Prize(EntityType entity)
    {
        protected readonly EntityType _entity = entity;

        /// <summary>The item that shows this prize on a reel.</summary>
        public SceneObject? Instance;

        public EntityType Entity => _entity;

        public SceneObject? Template => GetPrizeTemplateForEntity(_entity);

        public override string ToString() => $"daily prize = {Template?.Name}";

        /// <summary>Places a copy of the kind's item template at the given place of a reel.</summary>
        public virtual DailyPrizeItemView? AddToSlotView(float height, SceneObject parent, bool saveInstance, int ind)
        {
            if (Template is not { } template)
                return null;
            var item = ClassUtils.Instantiate(template, parent.Transform);
            item.Transform.LocalScale = Vector3.One;
            item.Transform.LocalPosition = new Vector3(0, height * ind, 0);
            item.Name = ind.ToString("000", CultureInfo.InvariantCulture) + item.Name;
            item.SetActive(true);
            if (saveInstance)
                Instance = item;
            return item.Get<DailyPrizeItemView>();
        }

        public virtual void GiveToPlayer(int multiplier) =>
            DebugLog.Error("GiveToPlayer not implemented for prize = " + Domain.Entity.EntityTypeToName(_entity));
    }

    /// <summary>An amount of a countable entity.</summary>
    public class EnumeratedPrize(EntityType entity, int amount) : Prize(entity)
    {
        readonly int _amount = amount;

        public int Amount => _amount;

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "daily prize = {1} of {0}", _entity, _amount);

        public override DailyPrizeItemView? AddToSlotView(float height, SceneObject parent, bool saveInstance, int ind)
        {
            var item = base.AddToSlotView(height, parent, saveInstance, ind);
            item?.ShowEnumerable(_entity, _amount * (Controller?.TotalMultiplier ?? 1));
            return item;
        }

        public override void GiveToPlayer(int multiplier) =>
            PlayerModel.CurrPlayer?.AddToEntitiesCount(
                _entity,
                multiplier * _amount,
                PlayerModel.CurrPlayer.GetBaseIdByIndex(0)
            );
    }

    /// <summary>One card; it reaches the storage with the next sync.</summary>
    public class IdentifiablePrize(CardModel item) : Prize(item.EnhancementCardType)
    {
        readonly CardModel _item = item;

        public CardModel Item => _item;

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "daily prize = {1} of {0}", _entity, _item.name);

        public override DailyPrizeItemView? AddToSlotView(float height, SceneObject parent, bool saveInstance, int ind)
        {
            var item = base.AddToSlotView(height, parent, saveInstance, ind);
            item?.ShowIdentifyable(_item.EnhancementCardType, _item.name);
            return item;
        }

        public override void GiveToPlayer(int multiplier) { }
    }

    /// <summary>
    /// One reel: a strip of prize items, wrapped by a copy of its last item before the first and of its first after the
    /// last, that scrolls through its content and stops with the won prize in the middle.
    /// </summary>
    public class SlotMachiene
    {
        readonly int _realPrizeInd;
        readonly GridLayout _grid;
        float _currRotation;
        float _targetRotation;
        float _rotationSpeed;
        bool _heldAtStart;

        public SlotMachiene(List<Prize> prizes, int realPrizeInd, GridLayout grid, bool showPrizeImmediately)
        {
            _grid = grid;
            var holder = grid.SceneObject;
            foreach (var child in holder.Transform.Children.ToList())
            {
                child.SetParent(null, false);
                child.SceneObject.DestroyNow();
            }
            ShownPrizes = [prizes[^1], .. prizes, prizes[0]];
            _realPrizeInd = realPrizeInd + 1;
            float height = CellHeight;
            for (int k = 0; k < ShownPrizes.Count; k++)
            {
                var view = ShownPrizes[k].AddToSlotView(height, holder, true, k);
                if (view == null)
                    continue;
                PrizeViews.Add(view);
                if (showPrizeImmediately)
                    view.ShowCount();
            }
            if (showPrizeImmediately)
            {
                _currRotation = _targetRotation = CalcTargetRotation(0);
                Place(_currRotation);
            }
            else
            {
                _heldAtStart = true;
                holder.Transform.LocalPosition = new Vector3(0, height, 0);
            }
        }

        public List<Prize> ShownPrizes { get; }
        public List<DailyPrizeItemView> PrizeViews { get; } = [];
        public bool IsRotating { get; private set; }
        public float CurrentRotation => _currRotation;
        public float TargetRotation => _targetRotation;
        public int RealPrizeInd => _realPrizeInd;
        public Prize WonPrize => ShownPrizes[_realPrizeInd];

        public event Action? OnStoppedRotating;

        float CellHeight => _grid.CellSize.Y;

        /// <summary>The rotation that puts the won prize in the middle after so many whole turns.</summary>
        public float CalcTargetRotation(int loops) =>
            CellHeight * (_realPrizeInd + loops * (ShownPrizes.Count - 2) - 1);

        /// <summary>The strip repeats every cycle, and the wrap items hide the seam.</summary>
        public Vector3 GetGridLocalPos(float rotation)
        {
            float cycle = CellHeight * (ShownPrizes.Count - 2);
            return new Vector3(0, -(rotation % cycle + MathF.Abs(CellHeight)), 0);
        }

        public void Rotate(float speed, int loops)
        {
            _heldAtStart = false;
            _rotationSpeed = speed;
            _targetRotation = CalcTargetRotation(loops);
            _currRotation = 0;
            IsRotating = true;
        }

        public void Update(float delta)
        {
            if (_heldAtStart)
            {
                Place(0);
                return;
            }
            _currRotation += _rotationSpeed * delta;
            if (_currRotation < _targetRotation)
            {
                Place(_currRotation);
                return;
            }
            _currRotation = _targetRotation;
            Place(_currRotation);
            if (!IsRotating)
                return;
            IsRotating = false;
            PlaySound(SoundModel.SoundTypes.DailyFinishRotateOneRes);
            OnStoppedRotating?.Invoke();
            foreach (var view in PrizeViews)
                view.ShowCount();
        }

        public void ShowPrizeMultiplyResult(bool multiplied, SceneObject effect)
        {
            if (WonPrize is not EnumeratedPrize prize || prize.Instance?.Get<DailyPrizeItemView>() is not { } item)
                return;
            item.ShowEnumerable(prize.Entity, prize.Amount * (Controller?.TotalMultiplier ?? 1));
            item.ShowCount();
            var shown = ClassUtils.Instantiate(effect, item.Transform);
            shown.Transform.LocalPosition = Vector3.Zero;
            shown.SetActive(true);
            PlaySound(
                multiplied
                    ? SoundModel.SoundTypes.DailyMultiplyOneResSuccess
                    : SoundModel.SoundTypes.DailyMultiplyOneResFail
            );
        }

        void Place(float rotation) => _grid.SceneObject.Transform.LocalPosition = GetGridLocalPos(rotation);
    }
}
