/*
 * Checks the desktop chat panel in the base, first as something pulled, closed and written in,
 * then as a list read page by page. The first journey works through real drags and keys and
 * compares screen points taken before and after. The second calls the view directly with a small
 * page size and a known number of lines, so that the row at each page's edge can be worked out.
 */
using Quorvane.Client.Scenery;
using Quorvane.Client.Social;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>
/// The base's chat panel in the desktop layout: it hangs from the top, is pulled down by its handle without turning
/// the asteroid, closes on Escape, keeps a line being written when the interface is made again, and its pages land
/// beside the lines read.
/// </summary>
public sealed class DesktopChatJourneys
{
    [IsolatedFact]
    public void The_panel_hangs_from_the_top_is_pulled_down_closes_on_Escape_and_keeps_the_unsent_line()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer, new() { Layout = InterfaceLayout.Desktop });
        game.Settle();
        var desk = game.The<ChatDesktopView>();
        var handle = desk._dragger;
        // Measured while closed, this point is both the start of the drag and the height to which
        // Escape must bring the handle back.
        var closedAt = Eyes.ScreenPointOf(handle);
        // Screen points count up from the bottom edge.
        Assert.True(closedAt.Y > Display.Height * 3 / 4f, $"the closed handle stands at {closedAt}");
        Assert.Equal(ChatDesktopView.VisualMode.Closed, desk.Mode);

        var camera = game.The<InertialCameraManager>().Transform;
        // The camera has inertia, so it gets time to come to rest before its position is noted;
        // otherwise old drift could pass for a turn caused by the pull.
        game.Advance(seconds: 5);
        var view = camera.Position;
        // Screen Y counts upward, so pulling down means subtracting from it.
        game.Drag(closedAt, closedAt - new Vector2(0, Display.Height / 2f));
        Assert.Equal(ChatDesktopView.VisualMode.Opened, desk.Mode);
        Assert.True(desk.IsInputEnabled && desk.IsTabsEnabled);
        Assert.True(Eyes.ScreenPointOf(handle).Y < closedAt.Y - 100);
        // A turn started by the drag would show itself over the next second, so the camera is
        // compared only after it.
        game.Advance(seconds: 1);
        Assert.True(Vector3.Distance(view, camera.Position) < 0.001f, "the pull turned the asteroid");

        game.Press(Key.Escape);
        game.Settle();
        Assert.Equal(ChatDesktopView.VisualMode.Closed, desk.Mode);
        Assert.Equal(closedAt.Y, Eyes.ScreenPointOf(handle).Y, 1f);

        game.Advance(seconds: 0.5);
        game.Press(Key.Enter);
        game.Advance(seconds: 0.5);
        Assert.Equal(ChatDesktopView.VisualMode.OpenFastInput, desk.Mode);
        game.Type("Half a line");
        var dock = game.The<ChatDesktopViewInstantiator>().SceneObject;
        // Switching the holder off and on makes a new view, which is why the panel is looked up
        // again and must not be the old object.
        dock.SetActive(false);
        game.Frames(2);
        dock.SetActive(true);
        game.Settle();
        var again = game.The<ChatDesktopView>();
        Assert.NotSame(desk, again);
        Assert.Equal("Half a line", again._view._input.Text);
    }

    [IsolatedFact]
    public void Earlier_lands_on_the_older_page_s_newest_lines_and_later_on_the_newer_page_s_oldest()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer, new() { Layout = InterfaceLayout.Desktop });
        game.Settle();
        var desk = game.The<ChatDesktopView>();
        desk.OpenChat();
        game.Settle();
        var broadcast = ChatModel.BroadcastChannel!;
        ChatModel.SelectedChatChanel = broadcast;
        var list = desk._view._selectedChannelView;
        list._maxMessagesInOnePage = 10;
        // Read once before the loop, because each new message joins the channel's list and a live
        // count would move the bound. The total becomes 25: with 4 lines there, 21 are added.
        int before = broadcast.MessagesList.Count;
        for (int i = 1; i <= 25 - before; i++)
            _ = new ChatMessage(broadcast, $"line {i:D2}", isNotification: false);
        list.Show(broadcast);
        game.Settle();
        var panel = list._draggablePanel!;
        Assert.Equal(3, list.GetPagesCount());
        Assert.Equal(broadcast.MessagesList[^1].TextMessage, Newest(list));
        // An amount of 1 is the bottom of the list and 0 the top.
        Assert.Equal(1, panel.Amount.Y, 0.01f);

        list.ShowEarlierPressed();
        game.Settle();
        // The newest line of the older page is the one just before the oldest that was in view.
        Assert.Equal(broadcast.MessagesList[^11].TextMessage, Newest(list));
        Assert.Equal(1, panel.Amount.Y, 0.01f);
        Assert.True(Eyes.IsShown(list.ShownRows[^1]._timeNameText!));

        list.ShowEarlierPressed();
        game.Settle();
        // The oldest page has nothing before it, so the control for earlier lines is hidden.
        Assert.False(list._earlierMessagesParent!.IsActive);
        list.ShowLaterPressed();
        game.Settle();
        Assert.Equal(0, panel.Amount.Y, 0.01f);
        Assert.True(Eyes.IsShown(list.ShownRows[0]._timeNameText!));
        Assert.Equal(broadcast.MessagesList[^20].TextMessage, list.ShownRows[0].Message!.TextMessage);
    }

    static string? Newest(ChatChannelView list) => list.ShownRows[^1].Message?.TextMessage;
}
