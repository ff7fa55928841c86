/*
 * Plays through the HUD of a running game and checks what the player would see there, from the
 * resource counters and the menu to the sprite names. Isolated tests start a game with
 * Game.StartLoggedIn and dispose it, while shared ones borrow it from SharedGame.LoggedIn and
 * leave it running. A test acts by clicks or by writing to PlayerModel.Current, then lets game
 * time pass before it asserts, since the views catch up in later frames. The sprite test stands
 * apart: SpriteNames gathers the names from enums, configuration and text tables, and the test
 * looks them up in the default atlas.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.UI;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

public class HudJourneys
{
    /// <summary>
    /// Read anew at every use, so it follows the base that is shown now. It needs a logged-in game,
    /// because nothing here handles a missing base.
    /// </summary>
    static IReadonlyBaseModel Base => BaseView2.ShownBase!;

    [IsolatedTheory]
    [InlineData(InterfaceLayout.Mobile)]
    [InlineData(InterfaceLayout.Desktop)]
    public void ACounterRollsAfterSpendingAndTurnsRedWhenTheStoreIsFull(InterfaceLayout layout)
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer, new() { Layout = layout });
        // Single fails on no match as well as on two, so this also checks that the layout has
        // exactly one counter for minerals.
        var minerals = Stage
            .FindAll<ResourceInfoPopupButton>()
            .Single(counter => counter._resource == EntityType.Minerals);
        // The counter must be at rest before it is read, or the ranges below would be measured
        // from a number that is still moving.
        game.Advance(seconds: 2);
        var before = minerals.GetCount();
        Assert.Equal(Color.White, minerals._count!.Color);

        // The count is an absolute amount and not a difference: 0 empties the store.
        PlayerModel.Current.ChangeEntitiesCount(EntityType.Minerals, 0, Base.Id);
        game.WaitUntil(() => minerals.GetCount() < before, "the counter to fall");
        Assert.True(minerals._changingDownParent!.IsActive);
        // At the first visible fall at least half must still be shown, which proves that the
        // counter rolls instead of jumping. From 1000 the allowed range is 500 to 999.
        Assert.InRange(minerals.GetCount(), before / 2, before - 1);
        game.Advance(seconds: 3);
        // Three seconds later at most a tenth may be left, so from 1000 no more than 100.
        Assert.InRange(minerals.GetCount(), 0, before / 10);

        // One above the capacity is the smallest overfill, so the test holds for any capacity the
        // base happens to have.
        PlayerModel.Current.ChangeEntitiesCount(
            EntityType.Minerals,
            Base.GetStorageCapacity(EntityCategory.Resource) + 1,
            Base.Id
        );
        game.Advance(seconds: 2);
        Assert.Equal(Color.Red, minerals._count.Color);
    }

    [IsolatedFact]
    public void TheCurrencyBarFollowsThePurseAndOwnersSeeTheirOwnControls()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // The label is an object of its own and is merely lent to the bar. It therefore outlives
        // the bar and can show below whether a removed bar still writes to it.
        var credits = WidgetRig.New<LabelWidget>();
        var bar = WidgetRig.New<CurrenciesView>(added => added._credits = credits);
        var (own, foreign) = (new SceneObject(), new SceneObject());
        var owner = WidgetRig.New<EnableForCurrPlayer>(added =>
            (added._enableOnCurrPlayer, added._enableOnOtherPlayer) = ([own], [foreign])
        );
        game.Advance(seconds: 1);
        Assert.Equal((true, false), (own.IsActive, foreign.IsActive));
        // The player's id plus one is certain to be a different id, so the two groups have to
        // swap.
        owner.UpdateView(PlayerModel.Current.Id + 1);
        Assert.Equal((false, true), (own.IsActive, foreign.IsActive));

        PlayerModel.Current.ChangeEntitiesCount(EntityType.Credits, 321, Base.Id);
        game.Advance(seconds: 1);
        Assert.Equal("321", credits.Text);
        // After its removal the bar must no longer follow the purse: the credits change to 5, yet
        // the label keeps 321.
        bar.RemoveNow();
        PlayerModel.Current.ChangeEntitiesCount(EntityType.Credits, 5, Base.Id);
        game.Advance(seconds: 1);
        Assert.Equal("321", credits.Text);
    }

    [IsolatedFact]
    public void TheClockTicksAndMuteSilencesEverythingUntilItIsPressedAgain()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var clock = game.The<ControlPanel>()._clockLable!;
        var before = TimeOnly.Parse(clock.Text);
        game.Advance(seconds: 5);
        // Subtracting TimeOnly values wraps at midnight, so 23:59:58 to 00:00:03 still gives 5
        // seconds. The second of slack on either side allows for a clock that shows whole seconds.
        Assert.InRange((TimeOnly.Parse(clock.Text) - before).TotalSeconds, 4, 6);

        game.Click(game.The<MuteButton>());
        Assert.Equal(
            (0, 0, true),
            (SoundModel.Instance.MusicVolume, SoundModel.Instance.SoundVolume, GraphicsSettingBehaviour.Mute)
        );
        Assert.NotNull(Stage.Find(MuteButton.IconName));

        game.Click(game.The<MuteButton>());
        // The second press has to bring both volumes back to 0.3, not merely clear the flag.
        Assert.Equal(
            (0.3f, 0.3f, false),
            (SoundModel.Instance.MusicVolume, SoundModel.Instance.SoundVolume, GraphicsSettingBehaviour.Mute)
        );
    }

    [SharedGameFact]
    public void OnePanelUnfoldsAtATimeAndTheShownScenesButtonIsInert()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        // A button is inert when its collider is off, though it stays visible. After login the
        // base is the shown scene, so its own button is the disabled one; the arena button takes
        // that role further down.
        Assert.False(BaseNavigationPanel.Instance!._baseNavigationButton.SceneObject.Get<Collider>()!.Enabled);
        Assert.False(BaseNavigationPanel.Instance._debugPanelNavigationButton!.SceneObject.IsActive);

        game.Click("More");
        game.ShouldShow("Diplomacy");
        // Opening a second panel folds the first. Pressing the same button again folds its own
        // panel and brings the buildings panel back.
        game.Click("Send");
        game.ShouldShow("Send cyborgs");
        game.ShouldNotShow("Diplomacy");
        game.Click("Send");
        game.ShouldNotShow("Send cyborgs");
        Assert.True(game.The<SceneButtonsView>()._buildingsPanel!.IsActive);

        game.Click("Arena");
        // The scene must be the wanted one and the change must be over, because clicks made during
        // the change could miss the new controls.
        game.WaitUntil(() => Scene.CurrentScene == Scene.Fight && !Scene.IsSceneChanging, "the arena", 60);
        game.Settle();
        Assert.False(BaseNavigationPanel.Instance!._arenaNavigationButton.SceneObject.Get<Collider>()!.Enabled);
        game.Click("Base");
        game.WaitUntil(() => Scene.CurrentScene == Scene.Base && !Scene.IsSceneChanging, "the base", 60);
        game.Settle();
        game.Click("Build");
        game.The<UIConstructionWindow>();
    }

    [SharedGameFact]
    public void AWindowThatOpensFoldsTheMenuAwayRatherThanLeaveItOpenBehindIt()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var menu = game.The<SceneButtonsView>()._basicPanel!;
        // One opener sits in the unfolded menu and the other is a HUD control, so both ways to
        // open a window are covered. The opener is passed as the assertion message to tell which
        // round failed.
        foreach (var opener in new[] { "Diplomacy", "HUD_SETTINGS" })
        {
            game.Click("More");
            game.ShouldShow("Diplomacy");
            game.Click(opener);
            game.Settle();
            Assert.True(PopUpController.Instance.CountOpenedPopUps > 0, opener);
            Assert.False(menu.IsActive, $"the menu behind {opener}");
            // Closing everything gives the next round an empty stack, and the menu must not unfold
            // again by itself.
            PopUpController.Instance.closeAllPopups();
            game.Settle();
            Assert.False(menu.IsActive, $"the menu after {opener}");
        }
    }

    [SharedGameFact]
    public void APopupThatAsksForTheTopEdgeSlidesItAwayUntilItCloses()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        // The template is registered under the full mobile path but requested below as Test/Tall,
        // since the controller adds the layout's prefix.
        Assets.RegisterTemplate(
            "UI/Mobile/Test/Tall",
            () =>
                new SceneObject()
                    .Add<BasicMobilePopup>(popup => popup._hiddenGUIParts = [SceneGUIHider.GUIType.TopPanel])
                    .SceneObject
        );
        var mute = game.The<MuteButton>().SceneObject;

        PopUpController.Instance.showPopUp("Test/Tall");
        game.Settle();
        // Screen Y grows upwards, so a value above the display height means that the button has
        // left through the top edge.
        Assert.True(Eyes.ScreenPointOf(mute).Y > Display.Height);

        PopUpController.Instance.closePopup();
        game.Settle();
        Assert.True(Hands.IsReachable(mute));
    }

    [IsolatedTheory]
    [InlineData(InterfaceLayout.Mobile)]
    [InlineData(InterfaceLayout.Desktop)]
    public void EverySpriteThatTheGameCanNameHasAPicture(InterfaceLayout layout)
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { Layout = layout });
        // SpriteNames runs once, but this filter is lazy: Any searches the atlas up to the first
        // gap, and the message searches it again, even when nothing is missing. Empty names stand
        // for no picture and are skipped.
        var missing = SpriteNames()
            .Where(name => name.Length > 0 && AtlasManager.GetDefaultAtlas()!.Find(name) == null);
        Assert.False(missing.Any(), "No picture for " + string.Join(", ", missing.Distinct()));
    }

    static IEnumerable<string> SpriteNames()
    {
        EntityCategory[] pictured =
        [
            EntityCategory.Shell,
            EntityCategory.People,
            EntityCategory.Microchip,
            EntityCategory.Minibot,
            EntityCategory.Resource,
        ];
        // Currency and Building are appended here and not put into the array above, because that
        // array also supplies the category pictures, which are not asked for these two.
        var entities = pictured
            .Append(EntityCategory.Currency)
            .Append(EntityCategory.Building)
            .SelectMany(Entity.ReturnAllEntityTypeByCategory)
            .Concat([EntityType.Energy, EntityType.Experiance, EntityType.Science]);
        var generals = new[] { EntityCategory.General, EntityCategory.AlienGeneral }.SelectMany(
            Entity.ReturnAllEntityTypeByCategory
        );
        var ships = ShipsConfig.Instance.Ships.Keys;
        // The English texts hold sprite names too, as the values of keys that end in _PICTURE or
        // _ICON. The pairs are streamed and not merged, so a key that occurs in two files does no
        // harm.
        var texts = Directory
            .GetFiles(Path.Combine(AppContext.BaseDirectory, "Data", "Texts", "EN"))
            .SelectMany(file =>
                System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!
            );
        // A scratch widget for the atlas methods that set a picture on a sprite instead of
        // returning its name.
        var sprite = new SceneObject().Add<SpriteWidget>();
        // The spreads run in order and finish before the method returns, so the single scratch
        // sprite can serve one ship after another. Skip(1) leaves out the lowest value of
        // Advisors, as GetValues sorts by value.
        return
        [
            .. entities.Select(AtlasManager.GetEntityPicName),
            .. pictured.Select(AtlasManager.GetEntityCategoryPicName),
            .. generals.Select(AtlasManager.GetLordIcon),
            .. ships.Select(AtlasManager.GetShipIcon),
            .. Enum.GetValues<ShipType>().Select(ship => Shown(() => AtlasManager.SetBigImageForShip(ship, sprite))),
            .. Enum.GetValues<ShipType>().Select(ship => Shown(() => AtlasManager.SetPresetBattleIcon(sprite, ship))),
            .. Enum.GetValues<BaseType>().Select(AtlasManager.GetBaseIconPicName),
            .. Enum.GetValues<MissionType>().Select(AtlasManager.GetMissionTypePicName),
            .. Enum.GetValues<WeaponCategory>().Select(AtlasManager.GetWeaponCategoryPicName),
            .. Enum.GetValues<Advisors>().Skip(1).Select(AtlasManager.GetAdvisorPicName),
            .. "DE EN FR PL RU TR XX".Split().Select(AtlasManager.LanguageSprite),
            .. texts
                .Where(text => text.Key.EndsWith("_PICTURE") || text.Key.EndsWith("_ICON"))
                .Select(text => text.Value),
            .. texts.Select(text => AtlasManager.GetBuffPredicatePictureName(text.Key)),
            AtlasManager.InQueuePicName,
            AtlasManager.PausePicName,
            AtlasManager.BattleSymbolSpriteName,
            "pyramid_1",
        ];

        // Runs the setter and reads the name back at once, before the next call overwrites it. A
        // null name becomes empty, which the caller filters out.
        string Shown(Action show)
        {
            show();
            return sprite.SpriteName ?? "";
        }
    }
}
