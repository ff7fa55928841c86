/*
 * Shows a general's ship, battle figures, cards and buffs, and handles the buttons that lead to
 * the hangar or send an ally home. Show stores the general first, because the support mission
 * lookup and both button handlers read that field. It then fills the views and finally folds the
 * blocks through CloseTweens. The buff list comes from the player's buffs for an own general at a
 * base, and from the general himself otherwise.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>
/// The statistics tab of the captain window: the general's ship and its battle figures, his cards, and the buffs that
/// act on him by category; for an ally's general who supports the shown base, the way to send him home.
/// </summary>
public class StatisticsPanel : Behaviour
{
    [Wired(Optional = true)]
    internal ShipViewNotBattle? _shipView;

    [Wired(Optional = true)]
    internal ShipBattleStatsView? _shipBattleStats;

    [Wired(Optional = true)]
    internal SceneObject? _toHangarButtonParent,
        _banishButtonParent;

    [Wired(Optional = true)]
    internal CardHolderView? _cardsOnBoard;

    [Wired]
    internal ChildLayout _statisticsTopTable = null!;

    [Wired(Optional = true)]
    internal BuffsCategoriesView? _buffsCategoriesTemplate;

    /// <summary>What the general's cards give by statistics category, shown when a profile opened the window.</summary>
    [Wired(Optional = true)]
    internal GeneralStatisticsController? _cardStatistics;

    /// <summary>
    /// Made from the template on the first Show and reused afterwards, so it is null before that or
    /// when no template is wired.
    /// </summary>
    BuffsCategoriesView? _buffsCategories;
    LordInfo? _captain;

    public BuffsCategoriesView? BuffsCategories => _buffsCategories;

    public void Show(LordInfo captain) => Show(captain, false);

    public void Show(LordInfo captain, bool fromProfile)
    {
        _captain = captain;
        _shipView?.SetObservedCaptain(captain);
        // Has to come before the ship figures and the buff list are shown, so that for another
        // player's general they are read with this setting on.
        if (captain.Owner != PlayerModel.CurrPlayer)
            captain.SetUseOnlyCaptainCalculatedBuffs();
        _shipBattleStats?.Show(captain.ship);
        var supportMission = GetCaptainsSupportMission();
        _toHangarButtonParent?.SetActive(false);
        // Banishing is offered when the general's owner has a support mission with the shown
        // player and that player is the current one.
        _banishButtonParent?.SetActive(supportMission != null && ShownSelection.IsCurrPlayerShown);
        _cardsOnBoard?.SetCardsHolder(captain.CardsHolder, null, false, null, true, null);
        if (_buffsCategories == null && _buffsCategoriesTemplate != null)
        {
            _buffsCategoriesTemplate.SceneObject.SetActive(false);
            _buffsCategories = _buffsCategoriesTemplate.Copy(_statisticsTopTable.Transform);
            _buffsCategories.SceneObject.Name = "Buffs";
            _buffsCategories.SceneObject.SetActive(true);
        }
        // Both conditions are needed: an own general who is away from a base gets the buffs worked
        // out from himself, as a foreign one does.
        bool ownAtBase =
            captain.Owner == PlayerModel.CurrPlayer && captain.position.Type == BaseLordLocation.LordsPositionType.BASE;
        _buffsCategories?.Show(ownAtBase ? FilterBuffsAppliedOn(captain) : captain.CalcBuffsFromCaptain());
        if (_cardStatistics != null)
        {
            // Hidden again when the window is not opened from a profile, and in that case the
            // statistics are not built.
            _cardStatistics.SceneObject.SetActive(fromProfile);
            if (fromProfile)
                _cardStatistics.Build(captain.getStatistics);
        }
        // Comes last so that the blocks added above are among those folded.
        CloseTweens();
    }

    /// <summary>
    /// Finds the mission by the owner's name; null when there is no general, owner, shown player or
    /// missions.
    /// </summary>
    public SupportMissionInfo? GetCaptainsSupportMission() =>
        _captain?.Owner is { } owner
            ? ShownSelection.Player?.Missions?.getSupportMissionIdByOwnerName(owner.Name)
            : null;

    /// <summary>The current player's buffs aimed at this general, leaving out those meant for a starbase.</summary>
    public static List<BuffConfigAndDescriptorPair> FilterBuffsAppliedOn(LordInfo captain)
    {
        var result = new List<BuffConfigAndDescriptorPair>();
        if (PlayerModel.CurrPlayer is not { } player)
            return result;
        // Turns the type names into the numbers that the buff configs hold, once before the loop,
        // so that they can be compared directly.
        long starbase = Buff.ConvertMacrosPredicateToInt(
            MacrosPredicate.LORD_TYPE,
            Entity.EntityTypeToName(EntityType.Starbase)
        );
        long premiumStarbase = Buff.ConvertMacrosPredicateToInt(
            MacrosPredicate.LORD_TYPE,
            Entity.EntityTypeToName(EntityType.StarbasePremium)
        );
        long starbaseShip = Buff.ConvertMacrosPredicateToInt(MacrosPredicate.SHIP_TYPE, nameof(ShipType.STARBASE));
        foreach (var buff in player.Buffs.GetBuffs())
        {
            var config = buff.Config;
            // A buff without both a lord id and a lord type is not aimed at a general and is left
            // out.
            if (!config.PredicateExists(MacrosPredicate.LORD_ID) || !config.PredicateExists(MacrosPredicate.LORD_TYPE))
                continue;
            long lordType = config.GetConstantValue(MacrosPredicate.LORD_TYPE);
            // Any one match is enough to skip the buff, so one with another lord type but the
            // starbase ship type is skipped too.
            if (
                lordType == starbase
                || lordType == premiumStarbase
                || config.GetConstantValue(MacrosPredicate.SHIP_TYPE) == starbaseShip
            )
                continue;
            if (
                Buff.AppliesTo(
                    buff.GetMacrosType(MacrosPredicate.LORD_ID),
                    buff.GetValueByMacrosPredicate(MacrosPredicate.LORD_ID),
                    captain.Id
                )
            )
                result.Add(new BuffConfigAndDescriptorPair(config, buff.Descriptor));
        }
        return result;
    }

    /// <summary>Folds every block but the first and brings the list back to its top.</summary>
    public void CloseTweens()
    {
        // Inactive tweens are included so that blocks hidden at the moment are folded as well.
        // With three tweens, the second and third fold; with none or one, nothing does.
        var tweens = _statisticsTopTable.SceneObject.GetAllInChildren<WidgetTween>(includeInactive: true);
        foreach (var tween in tweens.Skip(1))
            tween.Play(false);
        _statisticsTopTable.NeedsReposition = true;
        _statisticsTopTable.Transform.Parent?.SceneObject.Get<ScrollView>()?.ResetPosition();
    }

    public void RepositionStatisticsTable() => _statisticsTopTable.NeedsReposition = true;

    public void OnGoToHangarClick()
    {
        PopUpController.Instance.closePopup();
        PopUpController.Instance.closeAllPopups();
        // Selects the current player at the general's base before the scene loads. With no general
        // the selection stays as it is and the hangar still loads.
        if (_captain is { } captain)
            ShownSelection.SetPlayer(PlayerModel.CurrPlayerName, captain.position.BaseId);
        // A battle in progress is left before the scene changes.
        if (BattleClient.BattleEntered)
            BattleClient.ExitBattle();
        Scene.LoadScene(Scene.Hangar);
    }

    public void OnBanishAllyClick()
    {
        // The popup closes only if Banish returns true; otherwise it stays open.
        if (_captain != null && Registered<ICaptainEquipment>.Current.Banish(_captain))
            PopUpController.Instance.closePopup();
    }
}
