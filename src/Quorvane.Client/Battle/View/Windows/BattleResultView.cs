using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Battle;

/// <summary>
/// The window of a finished battle: victory or defeat, the battle's kind and winner, the boss's figures, the
/// participants with their deeds, experience and prizes, and the player's own general. The short reward window and
/// the full results window are two templates of it.
/// </summary>
public class BattleResultView : Behaviour
{
    public const string ResultsPopup = "Battle/BattleResultsPopup";
    public const string RewardPopup = "Battle/BattleRewardPopup";
    const int FewKills = 5;

    [Wired(Optional = true)]
    internal SceneObject? _victoryParent;

    [Wired(Optional = true)]
    internal SceneObject? _defeatParent;

    [Wired(Optional = true)]
    internal SceneObject? _notBossParent;

    [Wired(Optional = true)]
    internal SceneObject? _bossParent;

    [Wired(Optional = true)]
    internal LabelWidget? _battleTitle;

    [Wired(Optional = true)]
    internal LabelWidget? _battleDescription;

    [Wired(Optional = true)]
    internal LabelWidget? _winnerLabel;

    [Wired(Optional = true)]
    internal LabelWidget? _bossLevel;

    [Wired(Optional = true)]
    internal LabelWidget? _damageToBoss;

    [Wired(Optional = true)]
    internal LabelWidget? _damageFromBoss;

    [Wired(Optional = true)]
    internal LabelWidget? _survivors;

    [Wired(Optional = true)]
    internal SceneObject? _bossRewardsParent;

    [Wired(Optional = true)]
    internal ProductInfoView? _bossRewardTemplate;

    [Wired(Optional = true)]
    internal SceneObject? _playersParent;

    [Wired(Optional = true)]
    internal BattleResultPlayerView? _playerTemplate;

    [Wired(Optional = true)]
    internal SpriteWidget? _capIcon;

    [Wired(Optional = true)]
    internal LabelWidget? _capName;

    [Wired(Optional = true)]
    internal LabelWidget? _capLevel;

    [Wired(Optional = true)]
    internal SliderWidget? _prevXPBar;

    [Wired(Optional = true)]
    internal SliderWidget? _currXPBar;

    [Wired(Optional = true)]
    internal LabelWidget? _gainedXPLabel;

    /// <summary>Tells that the player's captain lost this battle's experience to his level's cap, and what lifts it.</summary>
    [Wired(Optional = true)]
    internal LabelWidget? _expCapNote;
    internal List<SceneObject> _killIcons = [];

    /// <summary>The dim kill marks under the lit ones, hidden with them when the number takes their place.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _killMarks;

    [Wired(Optional = true)]
    internal LabelWidget? _killsCount;

    [Wired(Optional = true)]
    internal BattleResultPlayerView? _summaryRow;

    [Wired(Optional = true)]
    internal SceneObject? _playAgainParent;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    readonly List<ProductInfoView> _bossRewards = [];
    readonly List<BattleResultPlayerView> _players = [];
    BattleResultModel? _model;

    public static void Show(BattleResultModel model, bool detailed = false)
    {
        // The result comes up by itself when a fight ends, maybe while the player presses a button in a window that
        // it covers: that press must not go on to act there, unseen behind the result.
        WidgetEvents.DropPresses();
        var name = detailed || model.CurrPlayerCap == null ? ResultsPopup : RewardPopup;
        PopUpController.Instance.showPopUp(name)?.GetInChildren<BattleResultView>()?.Init(model);
    }

    public void Init(BattleResultModel model)
    {
        _model = model;
        var (victory, defeat) = Outcome(model);
        _victoryParent?.SetActive(victory);
        _defeatParent?.SetActive(defeat);
        if (victory)
            SoundController.Instance?.OnBattleResultWin();
        else if (defeat)
            SoundController.Instance?.OnBattleResultDefeat();
        var boss = model.Type == BattleType.BossFight;
        _notBossParent?.SetActive(!boss);
        _bossParent?.SetActive(boss);
        _battleTitle?.Text =
            model.PresetName.Length > 0
                ? QuorvaneLocalization.getValue(model.PresetName)
                : QuorvaneLocalization.getValue("ARENA_BATTLE_RESULT_" + model.Type);
        _battleDescription?.Text =
            model.PresetName.Length > 0
                ? QuorvaneLocalization.getValue(model.PresetName + "_DESCRIPTION")
                : QuorvaneLocalization.getValue(
                    "ARENA_BATTLE_RESULT_" + Entity.BattleTypeToString(model.Type) + "_DESCRIPTION"
                );
        _winnerLabel?.Text = WinnerText(model);
        if (boss)
            ShowBoss(model);
        if (_playersParent != null && _playerTemplate != null)
        {
            _playerTemplate.SceneObject.SetActive(false);
            AppUtils.AdjustViewsCount(
                _players,
                _playersParent,
                _playerTemplate,
                model.Players.Count,
                sortedNames: true
            );
            for (var index = 0; index < model.Players.Count; index++)
                _players[index].Show(model.Players[index]);
        }
        if (_capIcon != null && model.CurrPlayerCap is { } cap)
            InitReward(cap);
        if (_expCapNote != null)
        {
            var note = model.CurrPlayerCap is { } own ? LordInfo.LevelCapNote(own.Level, own.CurrExp) : "";
            _expCapNote.Text = note;
            _expCapNote.SceneObject.SetActive(note.Length > 0);
        }
        _playAgainParent?.SetActive(!model.IsReplay);
    }

    /// <summary>
    /// Who won: the team in a battle of teams; in a free-for-all, where every ship fights for itself, the one who won,
    /// as no team took part. Several who won a deathmatch together, as its players do against aliens, won as a side.
    /// </summary>
    internal static string WinnerText(BattleResultModel model)
    {
        if (
            model.Type == BattleType.DeathMatch
            && model.Players.Where(player => player.IsWin).ToList() is [var winner]
            && (winner.LordName.Length > 0 ? winner.LordName : winner.CapName) is { Length: > 0 } name
        )
            return string.Format(
                CultureInfo.InvariantCulture,
                QuorvaneLocalization.getValue("ARENA_BATTLE_RESULT_WINNER"),
                name
            );
        return QuorvaneLocalization.getValue("ARENA_BATTLE_RESULT_" + model.WinnerTeam);
    }

    /// <summary>
    /// Whether the window reads as the player's victory or defeat. A fight that nobody won is neither: its winner label
    /// alone tells it, and one that he took no part in is neither as well.
    /// </summary>
    internal static (bool Victory, bool Defeat) Outcome(BattleResultModel model)
    {
        if (model.WinnerTeam == UserTeam.NoTeam || model.CurrPlayerTeam == UserTeam.NoTeam)
            return (false, false);
        var victory = model.CurrPlayerTeam == model.WinnerTeam;
        return (victory, !victory);
    }

    public void OnDetailsPressed()
    {
        PopUpController.Instance.closePopup();
        if (_model != null)
            Show(_model, detailed: true);
    }

    /// <summary>A training fight, still entered, closes with the offer to play again; any other leaves the battle.</summary>
    public void OnClosePressed()
    {
        PopUpController.Instance.closePopup();
        if (!BattleClient.BattleEntered)
            return;
        if (_model is { IsReplay: false } model && BattleFrontPopup.ClosesBattle(model.Type))
            BattleFrontPopup.Show();
        else
            BattleClient.ExitBattle();
    }

    public void OnPlayReplayPressed()
    {
        if (_model is not { } model)
            return;

        _waiting?.ShowWaiting();
        BattleRepeatController.Instance.PlayBattleRepeatRequest(
            model.BattleId,
            ConfigGeneralVisualization.GetBattleDecorationByPreset(model.PresetName),
            success =>
            {
                _waiting.OrNull()?.Hide();
                if (success)
                    PopUpController.Instance.closePopup();
            }
        );
    }

    public void OnKillsInfoPressed() => InfoPopups.ShowKillsCount();

    public void OnDeathsInfoPressed() => InfoPopups.ShowDeathesCount();

    public void OnShellsInfoPressed() => InfoPopups.ShowShellsInfo();

    public void OnLostMinibotsInfoPressed() => InfoPopups.ShowLostMinibotsCount();

    public void OnDestroyedMinibotsInfoPressed() => InfoPopups.ShowDestroyedMinibotsCount();

    public void OnTrophiesInfoPressed() => InfoPopups.ShowTropheysCount();

    public void OnExperienceInfoPressed() => InfoPopups.ShowExperianceInfo();

    protected override void FrameTick()
    {
        if (_currXPBar != null)
            BattleRewardInfoPopup.UpdateXPAdding(_prevXPBar, _currXPBar, _gainedXPLabel, _capLevel);
    }

    public void OnRewardInfoPressed() => InfoPopups.ShowRewardInfo();

    void ShowBoss(BattleResultModel model)
    {
        var bossPlayer = model.Players.LastOrDefault(player => player.IsBoss);
        if (bossPlayer != null)
        {
            _bossLevel?.Text = bossPlayer.Level.ToString(CultureInfo.InvariantCulture);
            _damageToBoss?.Text = bossPlayer.DamageReceived.ToString(CultureInfo.InvariantCulture);
            _damageFromBoss?.Text = bossPlayer.DamageDealed.ToString(CultureInfo.InvariantCulture);
        }
        var side = bossPlayer?.Team == UserTeam.Alpha ? UserTeam.Beta : UserTeam.Alpha;
        var fighters = model
            .Players.Where(player =>
                side == UserTeam.Alpha ? player.Team == UserTeam.Alpha : player.Team != UserTeam.Alpha
            )
            .ToList();
        _survivors?.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            fighters.Count(player => player.DeathCount == 0),
            fighters.Count
        );
        if (_bossRewardsParent == null || _bossRewardTemplate == null)
            return;
        var prizes = model.Reward.Quantities.ToList();
        AppUtils.AdjustViewsCount(
            _bossRewards,
            _bossRewardsParent,
            _bossRewardTemplate,
            prizes.Count,
            sortedNames: true
        );
        for (var index = 0; index < prizes.Count; index++)
            _bossRewards[index].Init(prizes[index].Key, prizes[index].Value);
    }

    void InitReward(BattleResultPlayerModel cap)
    {
        _capIcon!.SpriteName = AtlasManager.GetLordIcon(cap.CapType);
        _capName?.Text = cap.CapName;
        _capLevel?.Text = cap.Level.ToString(CultureInfo.InvariantCulture);
        var few = cap.Frags < FewKills;
        for (var index = 0; index < _killIcons.Count; index++)
            _killIcons[index].SetActive(few && index < cap.Frags);
        _killMarks?.SetActive(few);
        _killsCount?.SceneObject.SetActive(!few);
        _killsCount?.Text = cap.Frags.ToString(CultureInfo.InvariantCulture);
        _summaryRow?.Show(cap);
        if (_currXPBar != null)
            BattleRewardInfoPopup.InitXPAdding(
                cap.CurrExp - cap.AddedExp,
                cap.AddedExp,
                _capLevel,
                _prevXPBar,
                _currXPBar,
                _gainedXPLabel
            );
    }
}
