/*
 * Finds the battle type that running timed buffs favour, opens the lobby on it and controls its
 * advert. InitBonusBattleType builds a reward and an experience buffable for the types in
 * BonusSearchOrder; GetTimedBuffsFor matches current buffs against that pair, and
 * GetBonusBattleType takes the first type with a match. The two dictionaries are filled and
 * cleared together, and null means no bonus search is set up.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using static Quorvane.Client.Arena.ArenaController;
using static Quorvane.Client.Arena.PresetBattleModel;

namespace Quorvane.Client.Arena;

// The bonus battle type that the lobby advertises while a timed buff rewards it.
public partial class BattleLobbyView
{
    bool BattleLobbyJoined => ArenaModel.JoinedBattle is { LobbyType: PresetBattleModel.LobbyTypeEnum.Battle };

    /// <summary>When timed buffs favour a battle type now, the lobby opens on it with its advert.</summary>
    public void InitBonusBattleType()
    {
        if (
            _onlyTrainingAvailable
            || !Registered<ITutorialGates>.Current.IsUnblocked(TutorialHideableForPromoBattle)
            || BattleLobbyJoined
        )
            return;
        // The buffables of an earlier call are destroyed first, because replacing the dictionaries
        // would drop the references needed to do it.
        DestroyBonusBuffables();
        long playerId = PlayerModel.CurrPlayer?.Id ?? -1;
        _rewardBuffables = [];
        _experianceBuffables = [];
        foreach (var type in BonusSearchOrder)
        {
            _rewardBuffables[type] = new BuffableInt(
                1,
                "REWARD",
                playerId,
                new PredicatesCollection().AddBattleType(type)
            );
            _experianceBuffables[type] = new BuffableInt(
                1,
                "EXPERIENCE",
                playerId,
                new PredicatesCollection().AddBattleType(type)
            );
        }
        // Has to follow the loop, since the search answers None while the reward dictionary is
        // null and skips types without a buffable.
        var bonus = GetBonusBattleType();
        if (bonus == BattleType.None)
        {
            _bonusAdClosed = true;
            return;
        }
        _bonusAdClosed = false;
        ShownType = bonus;
        // The configuration decides which tab wins when both offer the bonus type: with the aliens
        // flag set, a type found in both opens on PvE. If neither offers it, the training tab is
        // taken.
        BattleTabs[] order = ConfigGeneralVisualization.Instance.BonusBattleTypeIsWithAliens
            ? [BattleTabs.PvE, BattleTabs.PvP]
            : [BattleTabs.PvP, BattleTabs.PvE];
        _shownTab = order.FirstOrDefault(tab => GetSelectableBattleTypes(tab).Contains(bonus), BattleTabs.Tranining);
    }

    public BattleType GetBonusBattleType()
    {
        if (_rewardBuffables is null || BattleLobbyJoined)
            return BattleType.None;
        // Evaluated against the server time at each call, so the answer can change while the lobby
        // is open.
        return BonusSearchOrder.FirstOrDefault(type => GetTimedBuffsFor(type) is not null, BattleType.None);
    }

    /// <summary>The timed buffs in force now that raise a battle type's reward or experience; none when none do.</summary>
    public List<Buff>? GetTimedBuffsFor(BattleType type)
    {
        if (_onlyTrainingAvailable || GetBonusBattleBuffable(type, true) is not { } reward)
            return null;
        // Both dictionaries get the same keys in the same loop, so a reward buffable found above
        // guarantees its experience partner.
        var experience = GetBonusBattleBuffable(type, false)!;
        var buffs = ConfigTimedBuffs
            .GetBuffsForTime(AppGlobalVariables.ServerTick)
            .Where(buff => buff.AppliesTo(reward) || buff.AppliesTo(experience))
            .ToList();
        // An empty list becomes null because GetBonusBattleType tests for null to tell whether a
        // type has a bonus.
        return buffs.Count == 0 ? null : buffs;
    }

    public BuffableInt? GetBonusBattleBuffable(BattleType type, bool rewardOrExperiance) =>
        _onlyTrainingAvailable ? null
        : rewardOrExperiance ? _rewardBuffables?.GetValueOrDefault(type)
        : _experianceBuffables?.GetValueOrDefault(type);

    public bool AllowedToShowBonusBattleType => _rewardBuffables is not null;

    public void UpdateBonusBattleTypeAd()
    {
        // Moving to another type hides the advert and coming back shows it again, unless it was
        // closed or the bonus has ended.
        bool shown =
            !_bonusAdClosed
            && _shownType == GetBonusBattleType()
            && ArenaController.State != JoinedBattleState.SearchingOpponents;
        _bonusPromoView.SceneObject.SetActive(shown);
        if (shown)
            _bonusPromoView.Show(_shownType);
    }

    public void OnCloseBonusAdPressed()
    {
        _bonusAdClosed = true;
        _shownTab = GetDefaultBattleTab();
        UpdateView();
    }

    /// <summary>
    /// Copes with dictionaries that were never built. Setting both to null also makes
    /// GetBonusBattleType answer None until they are rebuilt.
    /// </summary>
    void DestroyBonusBuffables()
    {
        foreach (var buffables in (Dictionary<BattleType, BuffableInt>?[])[_rewardBuffables, _experianceBuffables])
        foreach (var buffable in buffables?.Values ?? Enumerable.Empty<BuffableInt>())
            buffable.Destroy();
        (_rewardBuffables, _experianceBuffables) = (null, null);
    }
}
