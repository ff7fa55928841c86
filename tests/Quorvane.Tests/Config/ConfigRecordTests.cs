/*
 * Checks single configuration records, each built from a small JSON document. Many constructors
 * put their content into static members, which is why a test may discard the new object and then
 * ask the class. It also means that building a record twice must replace or keep data correctly,
 * and that the order of construction matters. Prices, levels and times are chosen so that rounding
 * and borders show.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

public sealed class ConfigRecordTests
{
    [Fact]
    public void A_new_level_table_replaces_the_old_one_whole()
    {
        // Level n needs 50 * n * n experience: 50, 200, 450 and so on.
        static ConfigLord Build(params int[] levels) =>
            new(
                Json(
                    $$"""
                    { "nameMaxLength": 9, "nameChange": { "scienceRequirements": [], "scienceSatisfiedPrice": {}, "notScienceSatisfiedPrice": {} },
                      "levelsConfig": { {{string.Join(
                        ',',
                        levels.Select(level =>
                            $$""" "{{level}}": { "requirements": { "experience": {{level * level * 50}} } }"""
                        )
                    )}} } }
                    """
                )
            );

        Build(1, 2, 3);
        // 49 is one short of level 1 and 199 one short of level 2, 200 reaches level 2 exactly,
        // and anything beyond the table stays at its top.
        Assert.Equal([0, 1, 2, 3], ((int[])[49, 199, 200, 9999]).Select(ConfigLord.GetLevelByExp));
        // The step from level 2 to level 3 is 450 - 200.
        Assert.Equal(250, ConfigLord.LevelDictionary[3].Requirements.AdditionalExperience);

        Build(1, 2, 4);
        // Level 3 is missing now, so the table ends at 2. Had the old level 3 survived, the count
        // would run on to 4.
        Assert.Equal((2, 2), (ConfigLord.MaxLevel, ConfigLord.GetLevelByExp(9999)));
    }

    [Fact]
    public void Experience_windows_are_not_listed_twice_after_a_second_login()
    {
        var document = Json(
            """
            { "timedExperiences": [{ "startTime": 1, "endTime": 2, "type": "DEFAULT" }],
              "experiences": { "DEFAULT": { "factor": 2 }, "TRAINING": { "factor": 1.5, "base": 10, "multiplier": 2 } },
              "training": { "interval": 1000, "pricePerInterval": {}, "intervalsMaxCount": 5 } }
            """
        );

        _ = new ConfigLordExperience(document);
        _ = new ConfigLordExperience(document);

        // The window list is static, so a second reading must clear it first. The factor comes
        // from the entry named by the window's type.
        Assert.Equal(2, Assert.Single(ConfigLordExperience.ExpTimeContainerList).Factor);
        Assert.Equal(90, ConfigLordExperience.Training.GetTrainingExp(5, 3));
    }

    [Fact]
    public void Trade_rounds_for_the_shop_and_states_rates_in_whole_numbers()
    {
        var rig = new DomainRig();
        const string Side = """
            { "prices": { "MINERALS": { "countableEntityPrice": { "quantity": 10, "price": { "countables": { "CREDITS": 7 } } } },
                          "CONTRACT": { "identifiablePrices": { "DAY": { "price": { "countables": { "DEUTERIUM": 5 } } } } } } }
            """;
        _ = new ShopPricesConfig(Json($$"""{ "prices": { "BUY_FROM_SHOP": {{Side}}, "SALE_TO_SHOP": {{Side}} } }"""));
        var exchange = new ConfigCurrencyExchange(
            Json("""{ "currencyExchange": [{ "from": "TRITIUM", "to": "DEUTERIUM", "factor": 0.3 }] }""")
        );

        // 15 minerals at 7 credits per 10 cost 10.5: rounded up when the player buys and down when
        // he sells.
        Assert.Equal(11, ShopPricesConfig.GetPrice(EntityType.Minerals, 15, "", true, false).Credits);
        Assert.Equal(10, ShopPricesConfig.GetPrice(EntityType.Minerals, 15, "", false, false).Credits);
        // Minibots are not in the price list, and allowNoPrice turns the miss into an empty price.
        Assert.True(ShopPricesConfig.GetPrice(EntityType.Minibot, 1, "", true, allowNoPrice: true).IsEmpty);
        // A contract named with no price costs nothing and raises the configuration alert, and the shop stays readable.
        var alerts = AlertsHeard.During(() =>
        {
            Assert.Equal(
                5,
                new ShopLotInfo(Json("""{ "id": 1, "type": "CONTRACT", "name": "DAY" }""")).Price.Deuterium
            );
            Assert.True(new ShopLotInfo(Json("""{ "id": 2, "type": "CONTRACT", "name": "HOUR" }""")).Price.IsEmpty);
        });
        // A single alert proves that the lot with a price raised none.
        Assert.Contains("lot type CONTRACT (name=HOUR) has no price", Assert.Single(alerts));
        Assert.Equal(alerts, rig.Errors);
        exchange.GetRate(EntityType.Tritium, EntityType.Deuterium, out var given, out var received);
        // A factor of 0.3 is stated as 10 given for 3 received, without fractions.
        Assert.Equal((10, 3), (given, received));
        // A pair that is not listed gives -1, which callers must not multiply by.
        Assert.Equal(-1, exchange.GetFactor(EntityType.Credits, EntityType.Tritium));
    }

    [Fact]
    public void A_timed_battle_is_announced_and_then_open_strictly_between_its_times()
    {
        // Holds the opening times that the battle type below is checked against.
        _ = new ConfigGeneralVisualization(
            Json(
                """{ "TimedBattleModes": [{ "BattleType": "Duel", "ShowWhenOpensIn": 600, "ShownIntervals": [{ "ShowTime": 1000, "HideTime": 2000 }] }] }"""
            )
        );
        var duel = new BattleTypeConfig(
            Json(
                """{ "respawnableMode": "TRUE", "allowingModes": {}, "readLowBet": false, "bets": { "300": 1, "1500": 2 } }"""
            ),
            BattleType.Duel,
            false
        );

        // With readLowBet false the bet of 300 is left out.
        Assert.Equal(new BattleTypeConfig.Bet(1500, 2), Assert.Single(duel.Bets));
        // The battle opens at 1000 and is announced 600 earlier, from 400 on. At exactly 1000 it
        // is shown but not yet open, and at exactly 2000 it is neither.
        Assert.All(
            [(100, false, false), (500, true, false), (1000, true, false), (1500, true, true), (2000, false, false)],
            ((int Now, bool Shown, bool Open) moment) =>
            {
                // Both properties depend on the synchronized server time, so the clock is set
                // before they are read.
                AppGlobalVariables.SyncWithServerTime(moment.Now);
                Assert.Equal((moment.Shown, moment.Open), (duel.IsShown, duel.IsAvailable));
            }
        );
    }

    [Fact]
    public void Lookups_that_miss_have_an_answer()
    {
        _ = new ConfigGamePortals(Json("""{ "GamePortals": { "0": {} } }"""));
        // No portal has this value, so the current one falls back to an entry with empty texts.
        ConfigGamePortals.SetPortal((GamePortal)(-1));
        Assert.Equal("", ConfigGamePortals.GetCurr().SupportURL);

        // A preset without ships has no index to give, so it answers -1.
        Assert.Equal(
            -1,
            new ConfigGeneralPresets.GeneralPresetConfig(
                EntityType.Warrior,
                Json("""{ "skills": {} }""")
            ).FirstPremiumShipInd
        );

        // Must be asked before the two categories below are created, as they register themselves
        // and OTHER would then catch the name.
        Assert.Null(StatisticsConfigInfo.statisticsCategoryByBuffName("SHIELD"));
        var defence = new StatisticsConfigInfo(Json("""{ "name": "DEFENCE", "predicates": ["/SHIELD/"] }"""));
        var other = new StatisticsConfigInfo(Json("""{ "name": "OTHER", "predicates": [] }"""));
        // SHIELDS contains SHIELD but is another name, so it goes to OTHER and not to DEFENCE.
        Assert.Equal(
            [defence, other],
            ((string[])["SHIELD", "SHIELDS"]).Select(StatisticsConfigInfo.statisticsCategoryByBuffName)
        );
    }
}
