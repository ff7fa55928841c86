/*
 * Checks the windows that explain buffed values against the values themselves. Figures opens the
 * breakdown of a BuffableNumber and reads its rows as text, and the tests compare these with a
 * worked sum, a real storage capacity and a capped value. The other tests cover the list of
 * improvements, the grouping of buffs by path and the category icons. Test buffs are made with
 * Made, which comes from BuffFormulaTests.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using static Quorvane.Tests.BuffFormulaTests;

namespace Quorvane.Tests;

/// <summary>The windows that explain buffed values.</summary>
public class BuffWindowJourneys
{
    [IsolatedFact]
    public void A_breakdown_adds_up_to_its_value_whatever_the_buffs_of_each_order()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var value = new BuffableInt(100, "/VALUE/", PlayerModel.Current.Id, new PredicatesCollection());
        value.AddCustomBuffs([
            Made(addition: 20),
            Made(multiplier: 0.15f),
            Made(multiplier: 0.5f, addition: 4, order: BuffApplyOrder.Second),
            Made(multiplier: -0.25f, order: BuffApplyOrder.Third),
        ]);

        // Percentages count from the value that an order starts with: 100 + 20 + 15% of 100 = 135.
        // The second order gives 135 + 67.5 + 4 = 206.5, shown as 206, and a quarter less leaves
        // 154 once the fraction is dropped.
        Assert.Equal(
            ["100", "+20", "+15%", "135", "+50% +4", "135 + 50% + 4 = 206", "-25%", "206  -25% = 154"],
            Figures(game, value)
        );
        Assert.Equal(154, value.Value);
    }

    [SharedGameFact]
    public void A_real_value_names_its_sources_a_limit_caps_and_closing_releases_only_what_the_window_owns()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        var capacity = BaseView2.ShownBase!.GetStorageCapacityBuffClone(EntityCategory.Resource);
        Assert.EndsWith(
            $"{BaseView2.ShownBase.GetStorageCapacity(EntityCategory.Resource)}",
            Figures(game, capacity)[^1]
        );
        game.ShouldShow(capacity.CalcAppliedBuffs()[0].Descriptor!.localizedName);
        game.Click("Close");
        // Figures was called without isOwned, so closing the window must leave this value usable.
        Assert.False(capacity.IsDestroyed);

        var berths = new BuffableInt(9, "/USER/LORD_SLOTS_COUNT/", PlayerModel.Current.Id, new PredicatesCollection());
        // The value starts at 9, but the limit lets only 6 through, and the last row shows that.
        // Being owned by the window, it is destroyed on closing.
        Assert.Equal("6", Figures(game, berths, isOwned: true)[^1]);
        game.Click("Close");
        Assert.True(berths.IsDestroyed);
    }

    [SharedGameFact]
    public void Improvements_are_counted_once_however_often_they_are_opened()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        game.ClickBuilding(EntityType.MainBuilding);
        game.Click("Bonuses");
        game.Click("OVERVIEW_IMPROVEMENTS");
        game.Click("Close");
        game.Click("OVERVIEW_IMPROVEMENTS");

        var panel = game.The<ImprovementsPanel>();
        // The panel was opened twice. Rows left from the first time would make the grid and its
        // count disagree.
        Assert.Equal($"{panel._identifiablesGrid.Transform.ChildCount}", panel._countLabel.Text);
        Assert.NotEmpty(panel.SceneObject.GetAllInChildren<StorageSlotView>());

        game.Click(panel.SceneObject.GetAllInChildren<SkillSlot>().First(slot => !slot.IsSkill));
        Assert.True(game.The<GeneralInfoPopup>()._skillIco!.IsLive);
    }

    [SharedGameFact]
    public void A_general_buff_is_also_listed_under_the_paths_that_it_covers_and_icons_tell_the_categories()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        string[] paths = ["/BASE_ID/1/VALUE/", "/BASE_ID/*/VALUE/", "/BASE_ID/2/VALUE/"];
        var groups = BuffsCategoryView.GroupByPath([
            .. paths.Select(path => new BuffConfigAndDescriptorPair(Made(path).Config, null)),
        ]);
        // The buff with the star covers both bases: base 1 lists its own and the general one, the
        // star path lists only itself, and base 2 again lists two.
        Assert.Equal([2, 1, 2], groups.Select(group => group.Count));

        var row = new SceneObject("Row");
        SpriteWidget[] slots = [WidgetRig.Box(row, name: "item 1"), WidgetRig.Box(row, name: "item 2")];
        var buffs = PlayerModel.Current.Buffs.GetBuffs().ConvertAll(buff => buff.Config);
        var icons = row.Add<GroupedPredicateObserverBehaviour>();
        icons.DataChanged("", buffs);
        var categories = StatisticsConfigInfo
            .generateStatConfigsByBuffs(buffs)
            .FindAll(category => !category.icon.IsNullOrEmpty());
        // With two slots, the first shows the first category that has an icon and the second shows
        // the last one.
        Assert.Equal([categories[0].icon, categories[^1].icon], slots.Select(slot => slot.SpriteName));

        icons.DataChanged("", new List<BuffConfig>());
        // An empty list has to hide the slots filled just before, so no stale icon stays.
        Assert.DoesNotContain(slots, slot => slot.IsLive);
    }

    /// <summary>The last label of each row of the breakdown, from the top down.</summary>
    static List<string> Figures(Game game, BuffableNumber value, bool isOwned = false)
    {
        // The popup stays open after the call, so callers can look at it further and have to close
        // it themselves.
        BuffablePopup.Show("Value", "", [new(value, "Value")], isOwned);
        game.Settle();
        // A larger Y is higher on the screen, so the rows are sorted by it and don't depend on the
        // order in which they were added.
        return
        [
            .. game.The<BuffableView>()
                ._detailsTable!.Children.OrderByDescending(row => row.LocalPosition.Y)
                .Select(row => Eyes.TextOf(row.SceneObject.GetAllInChildren<LabelWidget>()[^1])),
        ];
    }
}
