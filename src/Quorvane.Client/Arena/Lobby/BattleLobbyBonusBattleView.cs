/*
 * Fills the bonus advert from the timed buffs each time Show runs, and keeps no state between
 * calls. UpdateBonusBattleTypeAd in BattleLobbyBonusBattle decides whether the advert is visible:
 * it activates the scene object first, then calls Show with the lobby's shown type. Without a
 * lobby instance Show returns early, and the previous texts stay.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>The advert of the bonus battle type: how much more reward and experience its battles give now.</summary>
public class BattleLobbyBonusBattleView : Behaviour
{
    [Wired]
    internal TwoButtonsOrOneInCenter _rewardsParent = null!;

    [Wired]
    internal LabelWidget _rewardBuffValue = null!,
        _expBuffValue = null!,
        _battleType = null!;

    [Wired(Optional = true)]
    internal SceneObject? _otherModesParent,
        _vsAliensParent,
        _vsLordsParent;

    public void Show(BattleType type)
    {
        if (BattleLobbyView.Instance is not { } lobby)
            return;
        var buffs = lobby.GetTimedBuffsFor(type) ?? [];
        var reward = lobby.GetBonusBattleBuffable(type, true);
        var experience = lobby.GetBonusBattleBuffable(type, false);
        // A buff that applies to both buffables lands in both lists and counts in both totals.
        var rewards = buffs.Where(buff => reward is not null && buff.AppliesTo(reward)).Select(buff => buff.Config);
        var experiences = buffs
            .Where(buff => experience is not null && buff.AppliesTo(experience))
            .Select(buff => buff.Config)
            .ToList();
        var rewardList = rewards.ToList();
        _rewardBuffValue.Text = BuffConfig.GetShownTotalValue(rewardList);
        _expBuffValue.Text = BuffConfig.GetShownTotalValue(experiences);
        // Experience goes first and reward second: with only reward buffs in force the call passes
        // false, true.
        _rewardsParent.SetVisible(experiences.Count > 0, rewardList.Count > 0);
        bool vsAliens = ConfigGeneralVisualization.Instance.BonusBattleTypeIsWithAliens;
        _battleType.Text = Localization.Localize(BattleLobbyView.GetBattleModeTitleKey(type, vsAliens));
        _otherModesParent?.SetActive(ArenaModel.JoinedBattle is null);
        _vsAliensParent?.SetActive(vsAliens);
        _vsLordsParent?.SetActive(!vsAliens);
    }
}
