/*
 * While enabled, listens to the Repositioned events of its table and grid and forwards a message
 * through the router for each, at once or in the next frame if _nextFrame is set.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Tells another object that a table or grid has been laid out.</summary>
public class TableRepositionRouter : MessageRouter
{
    [Wired(Optional = true)]
    internal TableLayout? _table;

    [Wired(Optional = true)]
    internal GridLayout? _grid;
    internal bool _nextFrame;

    public void Send()
    {
        // A send put off to the next frame may find the component destroyed.
        if (this.Exists())
            Forward();
    }

    protected override void EnableHook()
    {
        _table?.Repositioned += OnRepositioned;
        _grid?.Repositioned += OnRepositioned;
    }

    protected override void DisableHook()
    {
        // Undoes the subscriptions of EnableHook; without this, each new enabling would add
        // another message per layout.
        _table?.Repositioned -= OnRepositioned;
        _grid?.Repositioned -= OnRepositioned;
    }

    void OnRepositioned()
    {
        if (_nextFrame)
            MainLoopInstance.ExecuteAtNextFrame(Send);
        else
            Send();
    }
}
