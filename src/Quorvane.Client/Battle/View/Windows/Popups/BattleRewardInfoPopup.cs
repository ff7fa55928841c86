/*
 * Fills the reward window from a battle record and animates the experience bars across level
 * boundaries. Init books the experience unless it shows a replay, sets pictures and texts, and
 * starts the animation through InitXPAdding; FrameTick then advances it through UpdateXPAdding
 * until the shown number meets its target. Those two are static and take their widgets as nullable
 * arguments, while level, start and progress sit in session-held state. Whoever draws the
 * animation must therefore call InitXPAdding first and UpdateXPAdding on the frames after it.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>
/// One participant's reward for a battle: victory or defeat, the general and its ship, the experience filling its bar,
/// the prizes, the shots of special weapons and the minibots lost. The experience animation is shared with the
/// battle's result window, and only one runs at a time.
/// </summary>
public class BattleRewardInfoPopup : Behaviour
{
    public const string PopupName = "Battle/BattleRewardInfoPopup";
    const float AddXPSpeed = 0.5f;
    const string ExpSuffix = " EXP";

    /// <summary>
    /// The ref properties hand out the held values themselves, so assignments and _shownXP.Update()
    /// change the session's state and not a copy. Instances share it: a new InitXPAdding overwrites
    /// an animation that is still running.
    /// </summary>
    static readonly SessionLocal<int> _shownLevelHeld = new();
    internal static ref int _shownLevel => ref _shownLevelHeld.Ref;
    static readonly SessionLocal<IndissolubleNumber> _shownXPHeld = new(() => new(AddXPSpeed, 0));
    static ref IndissolubleNumber _shownXP => ref _shownXPHeld.Ref;
    static readonly SessionLocal<bool> _XPAddinginProgressHeld = new();
    static ref bool _XPAddinginProgress => ref _XPAddinginProgressHeld.Ref;
    static readonly SessionLocal<long> _startXPHeld = new();
    static ref long _startXP => ref _startXPHeld.Ref;

    internal string _noTrofiesTip = "EMPTY_BATTLE_REWARD_TIP";
    internal string _missionBattleTip = "MISSION_BATTLE_REWARD_TIP";

    [Wired]
    internal SceneObject _victoryContent = null!;

    [Wired]
    internal SceneObject _defeatContent = null!;

    [Wired]
    internal SpriteWidget _shipIcon = null!;

    [Wired]
    internal SpriteWidget _capIcon = null!;

    [Wired]
    internal LabelWidget _capName = null!;

    [Wired]
    internal LabelWidget _levelLabel = null!;

    [Wired]
    internal LabelWidget _gainedXPLabel = null!;

    [Wired]
    internal SliderWidget _prevXPBar = null!;

    [Wired]
    internal SliderWidget _currXPBar = null!;

    [Wired]
    internal LabelWidget _shootsLabel = null!;

    [Wired]
    internal LabelWidget _minibotsLostLabel = null!;

    [Wired]
    internal TableLayout _rewardsGrid = null!;

    [Wired]
    internal RewardItemView _rewardTemplate = null!;

    [Wired]
    internal SceneObject _emptyRewardTip = null!;

    [Wired]
    internal LabelWidget _rewardTipLabel = null!;

    [Wired]
    internal SceneObject _playAgainButton = null!;

    readonly List<RewardItemView> _rewards = [];

    public static bool XPAddingInProgress => _XPAddinginProgress;

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    /// <summary>How full a level's bar is: the last level's bar reaches as far as the largest experience there is.</summary>
    public static float GetSliderValue(int level, long XP)
    {
        // The bar measures from this level's total to the next one's: with totals of 100 and 300,
        // an experience of 150 gives 50 / 200 = 0.25.
        var from = Total(level);
        long to = level >= ConfigLord.MaxLevel ? int.MaxValue : Total(level + 1);
        return (float)(XP - from) / (to - from);
    }

    public static void InitXPAdding(
        long startXP,
        long gainedXP,
        LabelWidget? levelLabel,
        SliderWidget? prevBar,
        SliderWidget? currBar,
        LabelWidget? gainedLabel
    )
    {
        _shownLevel = 1;
        _startXP = startXP;
        // Cuts the gain so that the count stops at the last level's total: with a total of 1000
        // and a start of 950, a gain of 80 becomes 50. A start at or past that total leaves no
        // positive gain.
        gainedXP = Math.Min(gainedXP, Total(ConfigLord.MaxLevel) - startXP);
        // Climbs to the level that the starting experience has reached, an exact threshold
        // included: with totals of 0, 100 and 300 for levels 1 to 3, a start of 100 stops at level
        // 2.
        while (_shownLevel < ConfigLord.MaxLevel && startXP >= Total(_shownLevel + 1))
            _shownLevel++;
        _shownXP = new IndissolubleNumber(AddXPSpeed, startXP, gainedXP * AddXPSpeed);
        _shownXP.SetTargetValue(startXP + gainedXP, false);
        // Without a positive gain UpdateXPAdding returns at once, and the gained label keeps the
        // "0" set below.
        _XPAddinginProgress = gainedXP > 0;
        levelLabel?.Text = _shownLevel.ToString(CultureInfo.InvariantCulture);
        prevBar?.Value = GetSliderValue(_shownLevel, startXP);
        currBar?.Value = GetSliderValue(_shownLevel, _shownXP.IntValue);
        if (gainedLabel != null)
        {
            gainedLabel.SceneObject.SetActive(true);
            gainedLabel.Text = "0";
        }
    }

    public static void UpdateXPAdding(
        SliderWidget? prevBar,
        SliderWidget? currBar,
        LabelWidget? gainedLabel,
        LabelWidget? levelLabel
    )
    {
        if (!_XPAddinginProgress)
            return;
        _shownXP.Update();
        // One frame may cross several levels, hence the loop. The key check has to come first:
        // Total gives 0 for a level without a config, which any non-negative experience reaches,
        // so the loop would not end after the last level.
        while (ConfigLord.LevelDictionary.ContainsKey(_shownLevel + 1) && _shownXP.IntValue >= Total(_shownLevel + 1))
        {
            _shownLevel++;
            levelLabel?.Text = _shownLevel.ToString(CultureInfo.InvariantCulture);
            // The experience from before the battle lies below the new level, so its bar is empty
            // from here on.
            prevBar?.Value = 0;
        }
        currBar?.Value = GetSliderValue(_shownLevel, _shownXP.IntValue);
        gainedLabel?.Text = (_shownXP.IntValue - _startXP).ToString(CultureInfo.InvariantCulture) + ExpSuffix;
        if (_shownXP.IntValue == _shownXP.IntTargetValue)
        {
            _XPAddinginProgress = false;
            if (gainedLabel != null)
                Tweens.PunchScale(gainedLabel.SceneObject, new Vector3(40, 30, 0), 1);
        }
    }

    public void Init(CommandData? record, bool isMissionBattle, bool isReplay)
    {
        if (record == null)
            return;
        // A replay shows the same reward without booking its experience again.
        if (!isReplay)
            GeneralController.AddExperianceFromEndOfFightCommand(record);
        _playAgainButton.SetActive(!isReplay && !isMissionBattle);
        _rewardTipLabel.Text = QuorvaneLocalization.getValue(isMissionBattle ? _missionBattleTip : _noTrofiesTip);
        var win = record.GetBool("isWin");
        _victoryContent.SetActive(win);
        _defeatContent.SetActive(!win);
        ShowShip(record);
        _capIcon.SpriteName = AtlasManager.GetLordIcon(Entity.NameToEntityType(record.GetString("lordType")));
        _capName.Text = record.GetString("lordName", "") ?? "";

        var gained = record.GetInt("exp", 0);
        _gainedXPLabel.Text = gained.ToString(CultureInfo.InvariantCulture) + ExpSuffix;
        _gainedXPLabel.SceneObject.SetActive(false);
        var current = record.GetLong("currentExp", 0);
        // The record's current experience already includes the gain, so the start is the
        // difference: 1200 with 200 gained counts from 1000 up to 1200. The call also turns the
        // gained label, hidden just above, back on.
        InitXPAdding(current - gained, gained, _levelLabel, _prevXPBar, _currXPBar, _gainedXPLabel);

        ShowRewards(new EntityContainer(record.GetCommandData("resources")));
        // Adds up the shots of every used shell outside the basic sector: 5 of one special kind
        // and 3 of another show as 8.
        var shots = new WeaponContainer(record)
            .UsedAmmo.Where(used => ShellConfig.GetShellSector(used.Key) != WeaponSector.Basic)
            .Sum(used => used.Value);
        _shootsLabel.Text = shots.ToString(CultureInfo.InvariantCulture);
        _minibotsLostLabel.Text = record.GetInt("minibots").ToString(CultureInfo.InvariantCulture);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void OnDetailsPressed() => PopUpController.Instance.closePopup();

    public void OnPlayAgainPressed() => Registered<IArenaBattles>.Current.PlayAgainAndOpenLobby();

    protected override void CreateHook() => _rewardTemplate.SceneObject.SetActive(false);

    protected override void FrameTick() => UpdateXPAdding(_prevXPBar, _currXPBar, _gainedXPLabel, _levelLabel);

    static long Total(int level) =>
        ConfigLord.LevelDictionary.TryGetValue(level, out var config) ? config.Requirements.TotalExperience : 0;

    void ShowShip(CommandData record)
    {
        // An id of -1 stands for a starbase instead of a general's ship; if the named base isn't
        // found, the level 1 picture serves. A general who isn't found leaves the icon as it was.
        var lordId = record.GetLong("lordId");
        if (lordId == -1)
        {
            var player = PlayerModel.Current;
            var starbase = player.GetBaseModel(record.GetString("baseName", "") ?? "")?.Starbase;
            _shipIcon.SpriteName = starbase is { } found
                ? AtlasManager.GetBuildingPictureName(EntityType.Starbase, found.Level)
                : AtlasManager.GetBuildingPictureName(EntityType.Starbase, 1);
        }
        else if (PlayerModel.CurrPlayer?.GetGeneralById(lordId, false) is { } general)
            AtlasManager.SetBigImageForShip(general.ship.shipType, _shipIcon);
    }

    void ShowRewards(EntityContainer rewards)
    {
        var prizes = rewards.Quantities.ToList();
        // The view list must match the prize count before the loop below, which indexes both lists
        // together.
        AppUtils.AdjustViewsCount(_rewards, _rewardsGrid.SceneObject, _rewardTemplate, prizes.Count, sortedNames: true);
        for (var index = 0; index < prizes.Count; index++)
            _rewards[index].ShowEnumerableReward(prizes[index].Key, prizes[index].Value);
        _emptyRewardTip.SetActive(prizes.Count == 0);
        MainLoopInstance.RepositionAfterSmallDelay(_rewardsGrid);
    }
}
