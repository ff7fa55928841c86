using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Lays a table out again and scrolls it home shortly after it appears or is refilled.</summary>
public class TableRefresh : Behaviour
{
    const float Delay = 0.5f;

    [Wired(Optional = true)]
    internal TableLayout? _table;

    [Wired(Optional = true)]
    internal ScrollView? _draggablePanel;

    public void RepositionTable()
    {
        if (_table != null)
            MainLoopInstance.ExecuteAfterDelay(Delay, Refresh);
    }

    protected override void EnableHook() => RepositionTable();

    protected override void FirstFrameHook() => RepositionTable();

    void Refresh()
    {
        if (!this.Exists() || !_table.Exists())
            return;
        _table.Reposition();
        _draggablePanel.OrNull()?.ResetPosition();
        _table.NeedsReposition = true;
    }
}
