/*
 * Exercises the client's controls with clicks, keys and drags, and checks the model or the scene
 * behind them as well as the visible text. Isolated tests start a game of their own, whereas the
 * shared ones take a logged-in game from SharedGame and reach their gallery page through Open.
 * Where no screen is needed, a widget is built bare with WidgetRig and its observer is fed through
 * DataChanged or its OnClick is called directly. Drags work in screen points, which Eyes derives
 * from the scene objects.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Profile;
using Quorvane.Client.Trade;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>Bound widgets, tabs, accordions and dragging, as a player uses them.</summary>
public class ControlJourneys
{
    [IsolatedFact]
    public void A_change_on_the_server_reaches_a_bound_label_sprite_and_list()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var screen = BindingGallery.Open();
        game.ShouldShow("Most of all: Credits");
        var (picture, rows) = (
            screen.Richest.SpriteName,
            screen.SceneObject.GetInChildren<DataListObserverBehaviour>()!._items
        );
        // The variable rows refers to the list's own items and changes with them, so the old count
        // has to be kept as a number.
        var rowCount = rows.Count;

        var credits = PlayerModel.Current.EntitiesCount(EntityType.Credits);
        // Takes exactly what the client holds, so that the credits fall to zero: they stop being
        // the largest holding and their row leaves the list.
        game.Server.With(
            "Orlan",
            turn => turn.Pay(Entity.EntityTypeToName(EntityType.Credits), credits, turn.MainBase.Id)
        );
        // The payment was made on the sandbox without any command from the client, so the client
        // sends for its storage here.
        SyncCommand.SendUpdateUserStorage();
        game.ShouldNotShow("Most of all: Credits");

        Assert.NotEqual(picture, screen.Richest.SpriteName);
        Assert.Equal(rowCount - 1, rows.Count);
        // The first row now stands for another holding; clicking it shows that the rows are bound
        // to the changed model and not just redrawn.
        game.Click(rows[0]);
        Assert.Equal(screen.Model.holdings[0], screen.Picked);
    }

    [IsolatedFact]
    public void A_slider_an_input_and_a_drop_down_write_back_and_survive_reopening()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var screen = BindingGallery.Open();
        game.ShouldShow("Order: 20 of Microchips");
        game.Settle();

        game.Click(screen.Share);
        // The click lands half way: 60 at a share of 0.75 below puts the full slider at 80, and
        // half of that is 40.
        Assert.Equal((40, "40"), (screen.Model.order.count, screen.Amount.Text));

        game.Fill(screen.Amount, "60");
        // The typed amount is checked only after Enter, and it has to move the slider too: 60 of
        // 80 is 0.75.
        game.Press(Key.Enter);
        game.ShouldShow("It needs a freighter");
        Assert.Equal(0.75f, screen.Share.Value);

        game.Click(screen.Goods);
        game.Click("Minibots");
        game.ShouldShow("Order: 60 of Minibots");

        // The variable screen isn't assigned again, so the last check reads the object from the
        // first opening after the second one has bound it anew.
        PopUpController.Instance.closePopup();
        game.Settle();
        BindingGallery.Open();
        game.Settle();
        Assert.Equal("Minibots", screen.Goods.Selection);
    }

    [SharedGameFact]
    public void Options_exclude_each_other_masks_combine_and_a_drawer_slides()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var gallery = Open(game, "Choices");

        // The second click falls on the option already chosen and must not switch it off, as it
        // would with a plain check box.
        game.Click("Far");
        game.Click("Far");
        Assert.Equal([false, true, false], gallery.Ranges.Select(range => range.isChecked));

        game.Click("Everything");
        game.Click("Trade");
        // Unlike the ranges above, kinds add up in a bit mask: after the two clicks bits 0 and 2
        // are set and bit 1 is clear, which makes 5.
        Assert.Equal(0b101, gallery.Kinds.SelectedInd);

        game.Click("Slide");
        Assert.Equal(
            (UISlidingPanel.State.Hidden, 200),
            (gallery.Drawer.state, gallery.Drawer.Transform.LocalPosition.X)
        );
    }

    [SharedGameFact]
    public void An_accordion_has_one_entry_open_at_most()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var gallery = Open(game, "Accordion");
        Assert.False(game.Shows("Anywhere"));

        game.Click(gallery.Entries[0]);
        game.ShouldShow("They dig minerals");
        // Opening the third entry has to close the first without a click on it. The next click
        // closes the third itself, so having none open is allowed too.
        game.Click(gallery.Entries[2]);
        game.ShouldShow("They earn the points");
        game.ShouldNotShow("They dig minerals");
        game.Click(gallery.Entries[2]);
        game.ShouldNotShow("They earn the points");
        Assert.DoesNotContain(gallery.Entries, entry => entry.Opened);
    }

    [SharedGameFact]
    public void An_item_goes_into_the_container_it_is_dropped_on_or_else_back()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var gallery = Open(game, "Dragging");
        var crate = gallery.Hold.Transform.GetChild(0).SceneObject;
        var home = Eyes.ScreenPointOf(crate);

        // Ends 300 away from the start, where no container takes the item, so its parent has to
        // stay the same.
        game.Drag(home, home - new Vector2(0, 300));
        Assert.Same(gallery.Hold.Transform, crate.Transform.Parent);

        game.Drag(Eyes.ScreenPointOf(crate), Eyes.ScreenPointOf(gallery.Dock.SceneObject));
        Assert.Same(gallery.Dock.Transform, crate.Transform.Parent);
        Assert.False(game.Shows("Drop it into"));
    }

    [IsolatedFact]
    public void A_queue_entry_dragged_onto_another_swaps_with_it_and_onto_an_empty_place_sends_nothing()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // Granted on the sandbox while the client is already running, so the login that follows is
        // what loads it. The queue then has the third place used below.
        game.Server.With("Mira", turn => Sandbox.Sciences.Grant(turn, "queue", 2));
        game.Relogin();
        var line = BaseView2.ShownBase!.ConstructionLine;
        // Three upgrades are sent but only two end up in the queue, at places 0 and 1, which
        // leaves place 2 empty for the first drag. Settling after each keeps them in this order.
        foreach (var kind in new[] { EntityType.Mine, EntityType.PowerPlant, EntityType.Habitat })
        {
            var building = BaseView2.ShownBase.Buildings.First(candidate => candidate.BuildingType == kind);
            BuildingModificationConveyorController.SendUpgradeBuilding(
                building.Id,
                BaseView2.ShownBaseId,
                PlayerModel.Current.Id,
                null
            );
            game.Settle();
        }
        var (first, second) = (line.GetBuildingInQueue(0), line.GetBuildingInQueue(1));
        // Stores plain screen points, not the slots, so the last check can tell whether the
        // dragged slots went back to where they were.
        var places = game.The<ConstructionPanelView>()
            ._queuePlaceholders.ConvertAll(slot => Eyes.ScreenPointOf(slot.SceneObject));

        // The drop on the empty place comes first, because after a real swap the sandbox has
        // received the very command that must be missing here.
        game.Drag(places[0], places[2]);
        game.Settle();
        Assert.DoesNotContain(game.Server.Received, command => command.Code == Sandbox.Cmd.ChangeBuildingQueue);

        game.Drag(places[0], places[1]);
        game.Settle();
        Assert.Equal((second, first), (line.GetBuildingInQueue(0), line.GetBuildingInQueue(1)));
        Assert.Equal(
            places,
            game.The<ConstructionPanelView>()._queuePlaceholders.Select(slot => Eyes.ScreenPointOf(slot.SceneObject))
        );
    }

    [IsolatedFact]
    public void Observers_show_avatars_entity_kinds_localised_pictures_and_configured_choices()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var avatar = WidgetRig.New<AvatarView>();
        var player = avatar.SceneObject.Add<AvatarObserver>(added =>
            (added._view, added.EventName) = (avatar, ".name")
        );
        // The same name is sent with two player types, so the type alone decides: an alien is
        // shown as 1, a user by name.
        player.DataChanged("", new { name = "LYRA", playerType = PlayerType.ALIEN });
        Assert.Equal("1", avatar.Username);
        player.DataChanged("", new { name = "LYRA", playerType = PlayerType.USER });
        Assert.Equal("LYRA", avatar.Username);

        var title = WidgetRig.New<LabelWidget>();
        title.SceneObject.Add<EntityTypeView>(view => view._productTitle = title);
        var kind = title.SceneObject.Add<EntityViewObserverBehaviour>();
        kind.DataChanged("", nameof(EntityType.Credits));
        // A name that is no entity type must leave the title as it was, which shows only because a
        // valid one was sent just before.
        kind.DataChanged("", "Nonsense");
        Assert.Equal("Credits", title.Text);

        var production = StatisticsConfigInfo.BuffTypeNameToType!["PRODUCTION"];
        var sprite = WidgetRig.New<SpriteWidget>(widget => widget.Atlas = Content.Chrome.Atlas);
        // The name goes into the format to make a localisation key, and the text found under that
        // key is the sprite's name.
        sprite
            .SceneObject.Add<LocalizationSpriteObserverBehaviour>(added => added._format = "statistics_{0}_icon")
            .DataChanged("", production.name);
        Assert.Equal(production.icon, sprite.SpriteName);

        var chosen = WidgetRig.New<DataReferenceObserverBehaviour>();
        // The texts and the configured values are matched by position: choosing Two, the second
        // text, has to hand predicates[1] to the data reference.
        var list = WidgetRig.New<PopUpListObserverBehaviour>(added =>
            (added._dataReference, added._localizationKey, added._configValuesKey) = (
                chosen,
                "One, Two",
                "PRODUCTION.predicates"
            )
        );
        game.Frames(2);
        list.selection = "Two";
        Assert.Equal(production.predicates[1], chosen.Data);
    }

    [SharedGameFact]
    public void A_movable_element_follows_only_a_press_that_began_on_it()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var element = Open(game, "Choices").Ranges[1].SceneObject;
        // Turns an ordinary option into a movable element, with its own collider as the handle.
        element.Add<DraggableInterface>(added =>
            (added._draggingCollider, added.DraggingEnabled) = (element.Get<Collider>()!, true)
        );
        var home = Eyes.ScreenPointOf(element);
        var away = home + new Vector2(300, -200);

        // This drag starts on empty ground and only ends on the element, so nothing may move. It
        // has to come first, since the second drag needs the element still at home.
        game.Drag(away, home);
        Assert.Equal(home, Eyes.ScreenPointOf(element));
        game.Drag(home, away);
        Assert.True(Vector2.Distance(away, Eyes.ScreenPointOf(element)) < 1);
    }

    [SharedGameFact]
    public void A_dragged_storage_slot_reports_its_lot_and_target_and_is_gone()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var gallery = Open(game, "Dragging");
        // Builds a slot inside the gallery's hold and wakes it before its view is fetched and
        // initialised.
        var slot = Content
            .Slots.Lot()
            .With<DragDropItem>()
            .Build(gallery.Hold.SceneObject)
            .Wake()
            .Get<StorageSlotView>()!;
        var lot = new ShopCountableLot(EntityType.Minerals, 5, false);
        (SceneObject?, ShopLot)? dropped = null;
        // The callback only records what it is given. The target can be null, as for a drop on
        // nothing, so its scene object is read conditionally.
        slot.Init(lot, true, (target, moved) => dropped = (target?.SceneObject, moved), null);
        game.Settle();

        // Lets go 200 to the side of the dock's middle, which must still count as the dock.
        game.Drag(
            Eyes.ScreenPointOf(slot.SceneObject),
            Eyes.ScreenPointOf(gallery.Dock.SceneObject) + new Vector2(200, 0)
        );

        Assert.Equal((gallery.Dock.SceneObject, lot), dropped);
        // The drop removes the slot's view, while the lot itself lives on in the callback's
        // result.
        Assert.False(slot.Exists());
    }

    [IsolatedFact]
    public void Buttons_explain_things_or_say_that_they_are_not_ready()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var home = BaseView2.ShownBase!;
        // Built without a screen around it and clicked by calling OnClick, so this tests what the
        // button does, not whether a pointer reaches it.
        WidgetRig.New<InfoPopupButton>(button => button._energy = true).OnClick();
        game.ShouldShow($"{home.FreeEnergy} / {home.EnergyGeneration}");

        WidgetRig
            .New<ShowGeneralInfoPopupButton>(button =>
                (button._titleKey, button._titleDescriptionKey) = ("SHELLS_TITLE", "SHELLS_DESCRIPTION")
            )
            .OnClick();
        game.ShouldShow("The ammunition of your ships");
        game.ShouldNotShow("On this base");

        WidgetRig.New<ClickSearch>().OnClick();
        game.ShouldShow("still being built");
        // Minerals count as a resource and carry the base's storage capacity as the additional
        // count; credits have no such limit and give 0.
        Assert.Equal(
            home.GetStorageCapacity(EntityCategory.Resource),
            InfoPopups.CountableLot(EntityType.Minerals, true).AdditionalCount
        );
        Assert.Equal(0, InfoPopups.CountableLot(EntityType.Credits, true).AdditionalCount);
    }

    /// <summary>
    /// Opens a new gallery, lets it settle so that the page's tab can be clicked, and returns it
    /// with that page chosen.
    /// </summary>
    static ControlsGallery Open(Game game, string page)
    {
        var gallery = ControlsGallery.Open();
        game.Settle();
        game.Click(page);
        return gallery;
    }
}
