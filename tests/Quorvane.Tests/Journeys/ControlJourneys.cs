/*
 * Opens the two galleries, BindingGallery and ControlsGallery, inside a running game and works
 * their widgets with clicks, typing and drags. The binding journeys check both directions: a
 * change of the player's data reaches the widgets, and input reaches the model. The others go
 * through Open, which picks a page of ControlsGallery by its caption, and then compare the state
 * of the widgets with what is on screen.
 */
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
        var (picture, rows) = (screen.Richest.SpriteName, screen.SceneObject.GetInChildren<DataListObserverBehaviour>()!._items);
        var rowCount = rows.Count;

        var credits = PlayerModel.Current.EntitiesCount(EntityType.Credits);
        // Pays out all the credits, so that another holding becomes the richest and the row for
        // credits drops out of the list.
        game.Server.With("Orlan", turn => turn.Pay(Entity.EntityTypeToName(EntityType.Credits), credits, turn.MainBase.Id));
        SyncCommand.SendUpdateUserStorage();
        game.ShouldNotShow("Most of all: Credits");

        Assert.NotEqual(picture, screen.Richest.SpriteName);
        Assert.Equal(rowCount - 1, rows.Count);
        // The click on the first row must pick the model's first holding, which shows that rows
        // and data still match after the removal.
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
        // An amount of 40 here and a slider value of 0.75 at 60 fit a scale from 0 to 80, on which
        // 40 is the middle.
        Assert.Equal((40, "40"), (screen.Model.order.count, screen.Amount.Text));

        game.Fill(screen.Amount, "60");
        // Enter completes the typed amount before its effect on the label and the slider is
        // checked.
        game.Press(Key.Enter);
        game.ShouldShow("It needs a freighter");
        Assert.Equal(0.75f, screen.Share.Value);

        game.Click(screen.Goods);
        game.Click("Minibots");
        game.ShouldShow("Order: 60 of Minibots");

        PopUpController.Instance.closePopup();
        game.Settle();
        BindingGallery.Open();
        game.Settle();
        Assert.Equal("Minibots", screen.Goods.Selection);
    }

    [IsolatedFact]
    public void Options_exclude_each_other_masks_combine_and_a_drawer_slides()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var gallery = Open(game, "Choices");

        game.Click("Far");
        // The second click must not switch the option off: one of the group stays chosen.
        game.Click("Far");
        Assert.Equal([false, true, false], gallery.Ranges.Select(range => range.isChecked));

        game.Click("Everything");
        game.Click("Trade");
        // "Everything" sets all the bits and "Trade" takes its own away again: 0b111 without 0b010
        // is 0b101.
        Assert.Equal(0b101, gallery.Kinds.SelectedInd);

        game.Click("Slide");
        Assert.Equal((UISlidingPanel.State.Hidden, 200), (gallery.Drawer.state, gallery.Drawer.Transform.LocalPosition.X));
    }

    [IsolatedFact]
    public void An_accordion_has_one_entry_open_at_most()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var gallery = Open(game, "Accordion");
        Assert.False(game.Shows("Anywhere"));

        game.Click(gallery.Entries[0]);
        game.ShouldShow("They dig minerals");
        game.Click(gallery.Entries[2]);
        game.ShouldShow("They earn the points");
        game.ShouldNotShow("They dig minerals");
        // A click on the open entry closes it, so having none open is allowed too.
        game.Click(gallery.Entries[2]);
        game.ShouldNotShow("They earn the points");
        Assert.DoesNotContain(gallery.Entries, entry => entry.Opened);
    }

    [IsolatedFact]
    public void An_item_goes_into_the_container_it_is_dropped_on_or_else_back()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var gallery = Open(game, "Dragging");
        var crate = gallery.Hold.Transform.GetChild(0).SceneObject;
        var home = Eyes.ScreenPointOf(crate);

        // The drop point, 300 away, lies outside the containers, so the crate must keep its
        // parent.
        game.Drag(home, home - new Vector2(0, 300));
        Assert.Same(gallery.Hold.Transform, crate.Transform.Parent);

        // The crate's position is read again, as the first drag has moved it and put it back.
        game.Drag(Eyes.ScreenPointOf(crate), Eyes.ScreenPointOf(gallery.Dock.SceneObject));
        Assert.Same(gallery.Dock.Transform, crate.Transform.Parent);
        Assert.False(game.Shows("Drop it into"));
    }

    static ControlsGallery Open(Game game, string page)
    {
        var gallery = ControlsGallery.Open();
        // The gallery has to settle before the caption of the page can be clicked.
        game.Settle();
        game.Click(page);
        return gallery;
    }
}
