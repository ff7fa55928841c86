/*
 * Draws the joined battle from ArenaModel.JoinedBattle, which is read afresh on each update.
 * UpdateView sets everything in one pass: icons, enemy level or player counts, then the reward,
 * goal and time through their own methods. Between those passes only the remaining time moves, as
 * FrameTick redraws it. Most parts are switched both on and off on each pass, so nothing stays
 * visible from a battle of another type.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>
/// What the joined battle is: its mode and icon, the enemy level, the arena's counts, the reward, the goal of a quest
/// battle and the time left.
/// </summary>
public class BattleLobbyBattleTypeDetails : Behaviour
{
    [Wired]
    internal SceneObject _PVPIco = null!,
        _PVEIco = null!,
        _boss1Ico = null!,
        _boss2Ico = null!,
        _boss3Ico = null!;

    [Wired]
    internal SpriteWidget _questBattleIco = null!;

    [Wired]
    internal SceneObject _questBattleParent = null!;

    [Wired]
    internal GoalFromQuestInArena _goalFromQuest = null!;

    [Wired]
    internal RewardsForBossInArena _bossReward = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _questBattleTitle;

    [Wired]
    internal SceneObject _enemyLevelParent = null!;

    [Wired]
    internal LabelWidget _enemyLevelLabel = null!;

    [Wired]
    internal SceneObject _playersCountsParent = null!;

    [Wired]
    internal LabelWidget _playersOnArenaCount = null!,
        _playersWaitingBattleCount = null!;

    [Wired]
    internal SceneObject _singleRewardParent = null!;

    [Wired]
    internal ProductInfoView _singleReward = null!;

    [Wired]
    internal SceneObject _doubleRewardParent = null!;

    [Wired]
    internal ProductInfoView _doubleReward1 = null!,
        _doubleReward2 = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _title;

    [Wired(Optional = true)]
    internal SceneObject? _withAliensParent,
        _withLordsParent,
        _remainingTimeParent;

    [Wired]
    internal LabelWidget _remainingTime = null!;

    public void UpdateView()
    {
        // With no joined battle the view stays as it was last drawn.
        if (ArenaModel.JoinedBattle is not { } battle)
            return;
        _title?.Text = Localization.Localize(BattleLobbyView.GetBattleModeTitleKey(battle.Type, battle.VsAlien));
        // A quest hides both parents, while a boss fight still shows the one that fits VsAlien.
        _withLordsParent?.SetActive(!battle.VsAlien && battle.Type != BattleType.Quest);
        _withAliensParent?.SetActive(battle.VsAlien && battle.Type != BattleType.Quest);
        // Boss fights and quests have icons of their own, so both general icons are hidden for
        // them. A quest against aliens, for example, shows neither the PVP nor the PVE icon.
        bool special = battle.Type is BattleType.BossFight or BattleType.Quest;
        _PVPIco.SetActive(!battle.VsAlien && !special);
        _PVEIco.SetActive(battle.VsAlien && !special);
        bool quest = battle.Type == BattleType.Quest;
        _questBattleTitle?.Text = LocalizedPresetTitle(battle.BattlePresetType ?? "");
        _questBattleParent.SetActive(quest);
        _questBattleIco.SceneObject.SetActive(quest);
        if (quest)
            _questBattleIco.SpriteName = ConfigGeneralVisualization.Instance.GetQuestBattleIco(
                battle.BattlePresetType ?? ""
            );
        // A boss fight that the player made himself has no enemy level yet, and so no boss to show.
        var boss =
            battle.Type == BattleType.BossFight
            && ConfigBoss.BossDictionary.TryGetValue(battle.LevelEnemy, out var known)
                ? known.TypeShip
                : ShipType.NONE;
        // ShipType.NONE matches none of the three, so a battle that is no boss fight, or whose
        // level is missing from the boss dictionary, hides all boss icons.
        _boss1Ico.SetActive(boss == ShipType.BOSS_FIRST);
        _boss2Ico.SetActive(boss == ShipType.BOSS_SECOND);
        _boss3Ico.SetActive(boss == ShipType.BOSS_THIRD);
        // A level of -1 means that none is set. The level is shown only for the Battle lobby type
        // and the arena's counts only for other types, so the two never appear together.
        bool levelShown = battle.LevelEnemy != -1 && battle.LobbyType == PresetBattleModel.LobbyTypeEnum.Battle;
        _enemyLevelParent.SetActive(levelShown);
        if (levelShown)
            _enemyLevelLabel.Text = battle.LevelEnemy.ToString(CultureInfo.InvariantCulture);
        bool counts = battle.LobbyType != PresetBattleModel.LobbyTypeEnum.Battle;
        _playersCountsParent.SetActive(counts);
        if (counts)
        {
            _playersOnArenaCount.Text = BattleStatisticManager
                .ReturnTotalQuantity()
                .ToString(CultureInfo.InvariantCulture);
            // Unlike the total above, this counts only battles that match the joined one in
            // aliens, credits, type and respawn mode.
            _playersWaitingBattleCount.Text = BattleStatisticManager
                .ReturnQuantity(battle.VsAlien, battle.Credits, battle.Type, battle.Respawnable)
                .ToString(CultureInfo.InvariantCulture);
        }
        ShowReward(battle);
        ShowGoal(battle);
        UpdateRemainingTime();
    }

    /// <summary>A quest battle's goal is the first aim of its preset.</summary>
    void ShowGoal(PresetBattleModel battle)
    {
        // The aim is null for a battle that is no quest, for a preset missing from the
        // configuration and for a preset with an empty list of aims.
        var aim =
            battle.Type == BattleType.Quest
            && BattlePresetsConfig.BattlePresetConfigsDictionary.TryGetValue(
                battle.BattlePresetType ?? "",
                out var preset
            )
                ? preset.AimsList.FirstOrDefault()
                : null;
        // A quest without an aim gets an empty goal text; only other battle types hide the goal
        // object.
        if (battle.Type == BattleType.Quest)
            _goalFromQuest.SetGoal(aim is null ? "" : Localization.Localize(aim.AimName));
        else
            _goalFromQuest.SceneObject.SetActive(false);
    }

    public void OnQuestBattleInfoClick()
    {
        var preset = ArenaModel.JoinedBattle?.BattlePresetType ?? "";
        DescriptionPopUp.Show(LocalizedPresetTitle(preset), LocalizedPresetDescription(preset));
    }

    /// <summary>
    /// The preset's name is the stem of its keys: a preset named RAID would be looked up as
    /// RAID_TITLE.
    /// </summary>
    public static string LocalizedPresetTitle(string preset) => Localization.Localize(preset + "_TITLE");

    /// <summary>A preset's description, under its key with an underscore or, failing that, without one.</summary>
    public static string LocalizedPresetDescription(string preset) =>
        QuorvaneLocalization.KeyExists(preset + "_DESCRIPTION")
            ? Localization.Localize(preset + "_DESCRIPTION")
            : Localization.Localize(preset + "DESCRIPTION");

    /// <summary>A boss pays in one resource, shown on his own badge; other battles list what they pay.</summary>
    void ShowReward(PresetBattleModel battle)
    {
        var reward = battle.Reward;
        // A boss fight with a null or empty reward does not use the badge and goes through the
        // ordinary entries below.
        bool boss = battle.Type == BattleType.BossFight && reward is { IsEmpty: false };
        if (boss)
            _bossReward.SetReward(reward!);
        else
            _bossReward.SceneObject.SetActive(false);
        // Entries of zero or less are dropped before counting, so a reward of 100 of one resource
        // and 0 of another uses the single view. For a boss the list is left empty, which hides
        // both ordinary parents and keeps the reward from showing twice.
        var entries = boss ? [] : reward?.Quantities.Where(pair => pair.Value > 0).ToList() ?? [];
        _singleRewardParent.SetActive(entries.Count == 1);
        _doubleRewardParent.SetActive(entries.Count > 1);
        if (entries.Count == 1)
            _singleReward.Init(entries[0].Key, entries[0].Value);
        else if (entries.Count > 1)
        {
            _doubleReward1.Init(entries[0].Key, entries[0].Value);
            // The second view takes the last entry, which for two entries is the other one; of
            // three entries the first and third are shown.
            _doubleReward2.Init(entries[^1].Key, entries[^1].Value);
        }
    }

    /// <summary>
    /// Called at the end of UpdateView, so the time is right at once, and then on every frame for
    /// the countdown.
    /// </summary>
    public void UpdateRemainingTime()
    {
        if (_remainingTimeParent is null)
            return;
        // long.MaxValue stands for no end time, and the same value is used when no battle is
        // joined, so both cases hide the timer.
        long end = ArenaModel.JoinedBattle?.EndTime ?? long.MaxValue;
        _remainingTimeParent.SetActive(end != long.MaxValue);
        if (end != long.MaxValue)
            _remainingTime.Text = (end - AppGlobalVariables.ServerTick).ToDayHourMinutesSecondsString(2);
    }

    protected override void FrameTick() => UpdateRemainingTime();
}
