/*
 * Lays out a scrolling column of a captain's figures and hands its parts to the fields of
 * StatisticsPanel, which shows the data. Panel composes views made elsewhere, the ship, the cards
 * on board, the card statistics and the buffs, with the grid from BattleStats. BattleStats can
 * also be used alone, since it fills the fields of its own ShipBattleStatsView and needs nothing
 * from the panel.
 */
using Quorvane.Client.Fleet;

namespace Quorvane.Content;

/// <summary>The captain window's statistics: his ship and its battle figures, the cards on him, and the buffs on him.</summary>
static class CaptainStatistics
{
    /// <summary>
    /// A set height for the buff categories, which sit in a packed column inside a scroll and so
    /// have no window height to fill.
    /// </summary>
    const float BuffsHeight = 260;

    /// <summary>
    /// The ship is built with editable: false, unlike the one in the captain window's armory, so
    /// this tab takes no part in loading shells. The categories template stands inside
    /// _statisticsTopTable, so the table and its template are set in one expression, the inner
    /// field first.
    /// </summary>
    public static Node<StatisticsPanel> Panel() =>
        View<StatisticsPanel>(panel =>
            Scroll(
                Column(
                        panel._shipView = HangarParts.Ship(editable: false).FillWidth(),
                        Section("CAPTAIN_BATTLE_STATS", panel._shipBattleStats = BattleStats()),
                        Section("CAPTAIN_CARDS_ON_BOARD", panel._cardsOnBoard = CardParts.OnBoard()),
                        panel._cardStatistics = StatisticsList.List(),
                        Section(
                            "CAPTAIN_BUFFS",
                            panel._statisticsTopTable = Rows(
                                    panel._buffsCategoriesTemplate = BuffTemplates
                                        .Categories()
                                        .FillWidth()
                                        .Height(BuffsHeight)
                                )
                                .FillWidth()
                        )
                    )
                    .Gap(Theme.Margin)
                    .FillWidth()
                    .Packed()
            )
        );

    /// <summary>The ten battle figures of a ship, two to a row.</summary>
    public static Node<ShipBattleStatsView> BattleStats() =>
        View<ShipBattleStatsView>(stats =>
            Grid(
                    2,
                    Stat("SHIP_STAT_HEALTH_LIMIT", stats._healthLimit = Value()),
                    Stat("SHIP_STAT_HEALTH_OVER_LIMIT", stats._healthOverLimit = Value()),
                    Stat("SHIP_STAT_WEAPON_LIMIT", stats._weaponLimit = Value()),
                    Stat("SHIP_STAT_ENERGY", stats._energy = Value()),
                    Stat("SHIP_STAT_ENERGY_RESTORING", stats._energyRestoringSpeed = Value()),
                    Stat("SHIP_STAT_SHIELD", stats._shield = Value()),
                    Stat("SHIP_STAT_RESISTANCE", stats._resistance = Value()),
                    Stat("SHIP_STAT_SHIELD_RESISTANCE", stats._shieldResistance = Value()),
                    Stat("SHIP_STAT_RAM_DAMAGE", stats._ramDamage = Value()),
                    Stat("SHIP_STAT_DRONE_LIMIT", stats._droneLimit = Value())
                )
                .Gap(Theme.Gap)
                .FillWidth()
        );
}
