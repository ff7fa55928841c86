using System.Globalization;
using Quorvane.Client.Core;

namespace Quorvane.Client.Social;

/// <summary>The number of unread letters on the mail buttons, shown only when there are any.</summary>
public class MailNewLettersAlert : Behaviour, IObserver
{
    [Wired]
    internal SceneObject _marker = null!;

    [Wired]
    internal LabelWidget _count = null!;

    [Wired(Optional = true)]
    internal TableLayout? _table;

    MailModel? _observed;

    public void UpdateData(IObservable data) => Refresh();

    protected override void EnableHook() => Observe();

    protected override void DisableHook() => _observed?.RemoveObserver(this);

    /// <summary>The model is made anew at each login, after the HUD may have been shown.</summary>
    protected override void FrameTick()
    {
        if (_observed != MailModel.Instance)
            Observe();
    }

    void Observe()
    {
        _observed?.RemoveObserver(this);
        _observed = MailModel.Instance;
        _observed?.AddObserver(this);
        Refresh();
    }

    void Refresh()
    {
        int unread = _observed?.GetUnreadMessagesCount() ?? 0;
        _marker.SetActive(unread > 0);
        _count.Text = unread.ToString(CultureInfo.InvariantCulture);
        _table?.Reposition();
    }
}
