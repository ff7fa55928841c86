/*
 * Exercises single widgets in the window that HudShots.OpenWidgets puts up: pager, quantity
 * picker, text fields, context menu, model view and downloaded picture. Tests work with real key
 * and pointer input and read the widget's state afterwards. They share one game, so every test
 * opens the window for itself. PointIn and Choose turn a place in a text or a menu entry into
 * clicks.
 */
using Quorvane.Client.Interface;
using Quorvane.Dev;

namespace Quorvane.Tests;

public class WidgetJourneys
{
    [SharedGameFact]
    public void PagesTurnByArrowAndByTypedNumber()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var pager = HudShots.OpenWidgets(game)._pager;
        Assert.False(pager._prevPageButton!.Get<ButtonWidget>()!.IsEnabled);

        game.Click(pager._nextPageButton!);
        game.ShouldShow("Items 21 to 40 of 45");
        // With 45 items and 20 to a page there are 3 pages, so a typed 9 is cut to 3 and the last
        // page holds items 41 to 45.
        game.Fill(pager._currPageInput!, "9");
        game.Press(Key.Enter);
        game.ShouldShow("Items 41 to 45 of 45");
        Assert.Equal("3", pager._currPageInput!.Text);
        Assert.False(pager._nextPageButton!.Get<ButtonWidget>()!.IsEnabled);

        pager.SetItemsCount(0, resetPage: false);
        // The end index is inclusive, so an empty list ends at -1 and the count is -1 - 0 + 1 = 0.
        Assert.Equal((0, -1, 0), (pager.StartInd, pager.EndInd, pager.CurrPageItemsCount));
    }

    [SharedGameFact]
    public void PlusStepsOnceForAClickAndSpeedsUpWhileHeld()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var window = HudShots.OpenWidgets(game);
        game.Click(window._picker._plusButton);
        Assert.Equal(1, window.Quantity);

        // The pointer still rests on the plus button after the click, so holding the raw key holds
        // that button.
        InputQueue.Press(Key.MouseLeft);
        game.Advance(seconds: 3);
        var early = window.Quantity;
        game.Advance(seconds: 3);
        var held = window.Quantity;
        // A steady rate would add about as much in the second three seconds as in the first. After
        // 10, more than 13 must be added, so at least 24 are needed.
        Assert.True(held - early > early * 1.3, $"{early}, then {held}");
        InputQueue.Release(Key.MouseLeft);
        game.Settle();
        // Letting go may count as one last step, but the repetition must stop.
        Assert.InRange(window.Quantity, held, held + 1);

        game.Fill(window._picker._input!, "12");
        game.Click(window._picker._minusButton);
        Assert.Equal(11, window.Quantity);
    }

    [SharedGameFact]
    public void AFieldEditsAtItsCaretAndKeepsItsLimitAndItsTextAsTyped()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var window = HudShots.OpenWidgets(game);
        var reported = "";
        window._line.Changed += text => reported = text;
        // The bar is an ordinary character here and does not mark the caret. From the end, Left
        // goes before d, Backspace removes c, and X takes its place.
        game.Fill(window._line, "a|cd");
        game.Press(Key.Left);
        game.Press(Key.Backspace);
        game.Type("X");
        Assert.Equal(("a|Xd", "a|Xd"), (window._line.Text, reported));

        // Selects from the caret back to the start and cuts, which leaves d with the caret before
        // it, so Delete then empties the field.
        game.Press(Key.LeftShift, Key.Home);
        game.Press(Key.LeftControl, Key.X);
        Assert.Equal(("d", "a|X"), (window._line.Text, Device.Clipboard));
        game.Press(Key.Delete);
        Assert.Equal("", window._line.Text);

        // Of the 60 pasted characters the field keeps 40, its limit.
        Device.Clipboard = new string('w', 60);
        game.Press(Key.LeftControl, Key.V);
        Assert.Equal(40, window._line.Text.Length);

        const string letter = "The convoy leaves at dawn, so keep the lamps low and the reactor warm.";
        game.Fill(window._letter, letter);
        game.Press(Key.Enter);
        game.Type("Mira");
        game.Click(window._letter);
        // Whatever wrapping is needed to display the long line must not enter the text; the one
        // line break is the typed Enter.
        Assert.Equal(letter + "\nMira", window._letter.Text);
    }

    [SharedGameFact]
    public void TextIsDraggedOverAndMovedThroughTheContextMenu()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var window = HudShots.OpenWidgets(game);
        // Places 5 to 15 enclose ten characters, the length of the copied "over these".
        game.Drag(PointIn(window._copyable, 5), PointIn(window._copyable, 15));
        Choose(game, window._copyable, "Copy");
        Assert.Equal("over these", Device.Clipboard);

        game.Fill(window._line, "go now");
        // Selects "go", which the paste replaces. The caret ends up behind the pasted text, so the
        // exclamation mark lands before " now".
        game.Drag(PointIn(window._line.Label, 0), PointIn(window._line.Label, 2));
        Choose(game, window._line, "Paste");
        game.Type("!");
        Assert.Equal("over these! now", window._line.Text);

        Choose(game, window._line, "Select All");
        Choose(game, window._line, "Cut");
        Assert.Equal(("", "over these! now"), (window._line.Text, Device.Clipboard));
        Assert.False(UITextMenu.isOpen);
    }

    [SharedGameFact]
    public void TheCaretInTheTextStepsOverEmoticonsAndGoesToAClickedCharacter()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var field = HudShots.OpenWidgets(game)._caretInText;
        game.Click(field);
        game.Type("a|emot1b");
        // The first Left passes b and the second passes emot1 as a whole, so X lands directly
        // before the emoticon.
        game.Press(Key.Left);
        game.Press(Key.Left);
        game.Type("X");
        Assert.Equal("a|Xemot1b", field.Text);

        game.Click("0_1");
        game.Type(new string('y', 30));
        // The click puts the caret behind the a. Of the 30 typed letters 15 fit, as the text of 9
        // characters is then 24 long.
        Assert.Equal($"a{new string('y', 15)}|Xemot1b", field.Text);
    }

    [SharedGameFact]
    public void APopupShowsATurningModelAndOnlyTheLatestDownload()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var window = HudShots.OpenWidgets(game);
        var studio = game.The<RenderObjectCamera>();
        var facing = studio._objectPivot.LocalRotation;
        game.Settle();
        Assert.NotEqual(facing, studio._objectPivot.LocalRotation);
        Assert.Same(window._model.SceneObject.Get<TextureWidget>()!.Texture, studio.Camera.Target);

        var folder = game.Server.HttpUrl + "/pictures/avatars/";
        window._served.Show(folder + "avatar_2", null, null);
        // Asked for before the first picture can be shown. Whichever arrives first, the second
        // must win, so the pixels are compared with avatar_3.
        window._served.Show(folder + "avatar_3", null, null);
        Assert.True(window._served._textureDownloadingWaiting.IsShown);
        game.WaitUntil(() => window._served._texture.IsLive, "the picture");
        game.Settle();
        var wanted = Texture.Decode(
            File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Data/Pictures/avatars/avatar_3.png"))
        )!;
        Assert.Equal(wanted.Pixels, window._served._texture.Texture!.Pixels);

        PopUpController.Instance.closePopup();
        game.Settle();
        // The camera that draws the model belongs to the popup and must go with it.
        Assert.Null(Stage.Find<RenderObjectCamera>());
    }

    /// <summary>Where a press puts the caret at a place of the first line: on the character before it, or before the line.</summary>
    static Vector2 PointIn(LabelWidget label, int index)
    {
        // For index 5 the box spans the character from 4 to 5. Max keeps index 0 from reaching
        // before the line and gives an empty box there.
        var box = label.BoxOf(0, Math.Max(index - 1, 0), index);
        // Index 0 has no character before it, so the point moves left of the line's start by an
        // eighth of the line height.
        var point = index > 0 ? box.At(0.5f, 0.5f) : box.At(0, 0.5f) - new Vector2((box.Top - box.Bottom) / 8, 0);
        return Eyes.ToScreen(label.SceneObject, label.Transform.PointToWorld(new Vector3(point, 0)));
    }

    /// <summary>
    /// The right click must leave an existing selection alone, since callers select first and then
    /// choose Copy, Cut or Paste.
    /// </summary>
    static void Choose(Game game, Component text, string entry)
    {
        game.ClickAt(Eyes.ScreenPointOf(text.SceneObject), Key.MouseRight);
        game.Click(entry);
    }
}
