namespace Quorvane.Client.Interface;

/// <summary>Lays a table out a second after the screen changed its size.</summary>
public class TableRepositionOnScreenChange : Behaviour
{
    const float Delay = 1;

    [Wired]
    internal TableLayout _table = null!;
    Vector2 _screen;

    public void Reposition() => _table.OrNull()?.Reposition();

    protected override void EnableHook() => CallLater(Reposition, Delay);

    protected override void FrameTick()
    {
        if (_screen == Display.Size)
            return;
        _screen = Display.Size;
        CallLater(Reposition, Delay);
    }
}
