/*
 * Tests the ways a popup or list is opened and closed by components in the scene instead of by
 * direct calls: preloaders, buttons that react to sent messages, and drop-down lists. Objects
 * built with WidgetRig.New receive OnClick or OnPress, the game settles, and the popup
 * controller's stack is compared. Pair and OwnAction are small probes that record what reached
 * them.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Desktop;
using Quorvane.Dev;
using static Quorvane.Tests.WidgetRig;

namespace Quorvane.Tests;

public class PopupTriggerJourneys
{
    static PopUpController Popups => PopUpController.Instance;

    [IsolatedFact]
    public void PopupsArePreloadedOpenedWithValuesAndDrivenByButtons()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer, new() { Layout = InterfaceLayout.Desktop });
        var made = new List<SceneObject>();
        // Subscribed before the preloader exists, so the list catches the preloaded popups in
        // order: index 0 is the pair, index 1 the confirmation.
        Popups.onShowPopUp += made.Add;
        Assets.RegisterTemplate("UI/Desktop/Test/Pair", () => New<Pair>().SceneObject);

        New<PopupsPreloader>(loader => loader._popupsToPreload = ["Test/Pair", "General/ConfirmPopup"]);
        game.Settle();
        Assert.Equal([false, false], made.Select(popup => popup.IsActive));
        // Preloading must leave nothing on the stack and the popup sounds switched on.
        Assert.Equal((0, true), (Popups.CountOpenedPopUps, PopupSounds.SoundsEnabled));

        var pair = Pair.ShowPopup2Parameters("Test/Pair", "ore", 3);
        // Showing a preloaded popup has to reuse its object and not build another.
        Assert.Same(made[0], pair);
        Assert.Equal("ore 3", pair!.Get<Pair>()!.Shown);
        New<PopupButton>(button => button._popupPath = "General/ConfirmPopup").SceneObject.Send("OnClick");
        game.Settle();
        Assert.Equal([pair, made[1]], [Popups.GetPreviousPopup(made[1]), Popups.getLastActivePopUp()]);

        var close = new SceneObject("Close");
        var action = close.Add<OwnAction>();
        // One button carries an action of its own and a closing message, which is the case where
        // the order of the two matters.
        close.Add<ButtonMessage>(message => (message.Receiver, message.Handler) = (close, nameof(OwnAction.Run)));
        close.Add<UIPopUpButtonMessage>(button => button._messageType = PopUpMessage.ClosePopUp);
        game.Frames();
        foreach (var left in new[] { 1, 0 })
        {
            close.Send("OnPress", true);
            game.Settle();
            Assert.Equal(left, Popups.CountOpenedPopUps);
        }
        // The action ran once, on the first press, and saw 2 open popups, so it ran before the
        // closing. The second press closed the other popup without running it.
        Assert.Equal([2], action.OpenPopups);

        var placed = New<ScaleTween>();
        placed.SceneObject.SetActive(false);
        // An object that already stands in the scene can join the stack. It is opened through a
        // button's tween target instead of a path, and closing deactivates it.
        Popups.RegisterExistPopUps([placed.SceneObject], close);
        New<UIPopUpButtonMessage>(button => button._tweenTarget = placed).SceneObject.Send("OnClick");
        game.Settle();
        Assert.True(placed.SceneObject.IsActiveInScene);
        Assert.Same(placed.SceneObject, Popups.getLastActivePopUp());

        New<UIPopUpButtonMessage>(button => button._messageType = PopUpMessage.CloseAll).SceneObject.Send("OnClick");
        game.Settle();
        Assert.Equal((0, false), (Popups.CountOpenedPopUps, placed.SceneObject.IsActive));
    }

    [IsolatedFact]
    public void ADropDownLowOnTheScreenOpensUpwardsAndDownwardsAgainWhenItIsHigh()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var list = ChoiceGallery.Open().Icons;
        game.Settle();
        var home = list.Transform.LocalPosition;

        // Lowered by 300, the list must open upwards (side 1); at its home position, downwards
        // (side -1). Each round picks a different entry, so the selection has to change.
        foreach (var (drop, side, pick) in new[] { (300, 1, 1), (0, -1, 2) })
        {
            // Measured from home and not from the last position, so the rounds do not add up.
            list.Transform.LocalPosition = home - Vector3.UnitY * drop;
            game.Frames(2);
            var header = Eyes.ScreenPointOf(list._selectedItemView!.SceneObject);
            game.ClickAt(header);
            game.Settle();
            var entries = list._itemsGrid!.SceneObject.GetAllInChildren<PopupListWithIconsItem>()
                .ConvertAll(entry => Eyes.ScreenPointOf(entry.SceneObject));
            var row = Math.Abs(entries[0].Y - entries[1].Y);
            // Multiplying by side makes the distance positive in the expected direction, and the
            // nearest entry must be one row away. With rows of 40 and a header at 100, entries at
            // 140 and 180 give 40, as do 60 and 20 when opening downwards. An entry on the wrong
            // side would make the minimum negative.
            Assert.Equal(row, entries.Min(entry => side * (entry.Y - header.Y)), 4f);

            game.ClickAt(entries[pick]);
            game.Settle();
            Assert.Equal(pick, list.SelectedInd);
        }
    }

    /// <summary>
    /// Shows that both values arrive in order: ore and 3 become "ore 3".
    /// </summary>
    sealed class Pair : Popup2Parameters<string, int>
    {
        public string Shown = "";

        public override void DataHasChanged(string name, int count) => Shown = $"{name} {count}";
    }

    sealed class OwnAction : Behaviour
    {
        public List<int> OpenPopups { get; } = [];

        /// <summary>
        /// Takes the count at the moment of the call, which reveals whether it ran before or after
        /// a closing.
        /// </summary>
        public void Run() => OpenPopups.Add(Popups.CountOpenedPopUps);
    }
}
