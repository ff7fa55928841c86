using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using static Quorvane.Client.Arena.ArenaController;
using static Quorvane.Client.Arena.PresetBattleModel;
using BattleTabs = Quorvane.Client.Arena.BattleLobbyView.BattleTabs;

namespace Quorvane.Client.Arena;

/// <summary>
/// The bonus battle type: the type that timed buffs favour now, which the lobby opens on and advertises with how much
/// more it gives, until the player closes the advert.
/// </summary>
public sealed class BattleLobbyBonusBattle : BattleLobbyPart
{
    /// <summary>The battle types in the order the bonus type is looked for: as unsigned numbers, so the negatives last.</summary>
    static readonly BattleType[] BonusSearchOrder = [.. Enum.GetValues<BattleType>().OrderBy(type => (uint)type)];

    [Wired]
    internal BattleLobbyBonusBattleView _bonusPromoView = null!;

    static bool BattleLobbyJoined => ArenaModel.JoinedBattle is { LobbyType: LobbyTypeEnum.Battle };

    /// <summary>When timed buffs favour a battle type now, the lobby opens on it with its advert.</summary>
    public void InitBonusBattleType()
    {
        if (
            Lobby._onlyTrainingAvailable
            || !Registered<ITutorialGates>.Current.IsUnblocked(BattleLobbyView.TutorialHideableForPromoBattle)
            || BattleLobbyJoined
        )
            return;
        DestroyBonusBuffables();
        long playerId = PlayerModel.CurrPlayer?.Id ?? -1;
        Lobby._rewardBuffables = [];
        Lobby._experianceBuffables = [];
        foreach (var type in BonusSearchOrder)
        {
            Lobby._rewardBuffables[type] = new BuffableInt(
                1,
                "REWARD",
                playerId,
                new PredicatesCollection().AddBattleType(type)
            );
            Lobby._experianceBuffables[type] = new BuffableInt(
                1,
                "EXPERIENCE",
                playerId,
                new PredicatesCollection().AddBattleType(type)
            );
        }
        var bonus = GetBonusBattleType();
        if (bonus == BattleType.None)
        {
            Lobby._bonusAdClosed = true;
            return;
        }
        Lobby._bonusAdClosed = false;
        Lobby.ShownType = bonus;
        BattleTabs[] order = ConfigGeneralVisualization.Instance.BonusBattleTypeIsWithAliens
            ? [BattleTabs.PvE, BattleTabs.PvP]
            : [BattleTabs.PvP, BattleTabs.PvE];
        Lobby.SetShownTab(
            order.FirstOrDefault(tab => Lobby.GetSelectableBattleTypes(tab).Contains(bonus), BattleTabs.Tranining)
        );
    }

    public BattleType GetBonusBattleType()
    {
        if (Lobby._rewardBuffables is null || BattleLobbyJoined)
            return BattleType.None;
        return BonusSearchOrder.FirstOrDefault(type => GetTimedBuffsFor(type) is not null, BattleType.None);
    }

    /// <summary>The timed buffs in force now that raise a battle type's reward or experience; none when none do.</summary>
    public List<Buff>? GetTimedBuffsFor(BattleType type)
    {
        if (Lobby._onlyTrainingAvailable || GetBonusBattleBuffable(type, true) is not { } reward)
            return null;
        var experience = GetBonusBattleBuffable(type, false)!;
        var buffs = ConfigTimedBuffs
            .GetBuffsForTime(AppGlobalVariables.ServerTick)
            .Where(buff => buff.AppliesTo(reward) || buff.AppliesTo(experience))
            .ToList();
        return buffs.Count == 0 ? null : buffs;
    }

    public BuffableInt? GetBonusBattleBuffable(BattleType type, bool rewardOrExperiance) =>
        Lobby._onlyTrainingAvailable ? null
        : rewardOrExperiance ? Lobby._rewardBuffables?.GetValueOrDefault(type)
        : Lobby._experianceBuffables?.GetValueOrDefault(type);

    /// <summary>The type that the lobby shows for a tab: the bonus type while its advert is open, else the tab's own.</summary>
    public BattleType TypeToShowFor(BattleTabs tab)
    {
        var bonus = GetBonusBattleType();
        return Lobby._bonusAdClosed || bonus == BattleType.None
            ? BattleLobbySettingsPanel.GetDefaultBattleModeForTab(tab)
            : bonus;
    }

    public void UpdateBonusBattleTypeAd()
    {
        bool shown =
            !Lobby._bonusAdClosed
            && Lobby.ShownType == GetBonusBattleType()
            && State != JoinedBattleState.SearchingOpponents;
        _bonusPromoView.SceneObject.SetActive(shown);
        if (shown)
            _bonusPromoView.Show(Lobby.ShownType);
    }

    public void OnCloseBonusAdPressed()
    {
        Lobby._bonusAdClosed = true;
        Lobby.SetShownTab(Lobby.GetDefaultBattleTab());
        Lobby.UpdateView();
    }

    public void DestroyBonusBuffables()
    {
        foreach (
            var buffables in (Dictionary<BattleType, BuffableInt>?[])
                [Lobby._rewardBuffables, Lobby._experianceBuffables]
        )
        foreach (var buffable in buffables?.Values ?? Enumerable.Empty<BuffableInt>())
            buffable.Destroy();
        (Lobby._rewardBuffables, Lobby._experianceBuffables) = (null, null);
    }
}
