/*
 * Adds up the unread lines on each frame and touches the label and its background only when the
 * sum has changed.
 */
using System.Globalization;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>The badge with the number of unread private and battle lines; the public channel's never count.</summary>
public class ChatUnreadMessage : Behaviour
{
    [Wired]
    internal LabelWidget _count = null!;

    [Wired]
    internal SceneObject _background = null!;

    /// <summary>
    /// No sum of unread lines starts at -1, so the first frame writes the badge even when the sum
    /// is 0.
    /// </summary>
    int _shown = -1;

    public static int UnreadCount
    {
        get
        {
            int sum = 0;
            foreach (var chanel in ChatModel.AllChanelList)
                if (chanel.TypeChat != ChatType.Broadcast)
                    sum += chanel.NumUnreadMessage;
            return sum;
        }
    }

    protected override void FrameTick()
    {
        int sum = UnreadCount;
        if (sum == _shown)
            return;
        _shown = sum;
        _count.Text = sum > 0 ? sum.ToString(CultureInfo.InvariantCulture) : " ";
        _background.SetActive(sum > 0);
    }
}
