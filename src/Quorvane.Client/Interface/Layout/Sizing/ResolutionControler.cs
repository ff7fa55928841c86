namespace Quorvane.Client.Interface;

/// <summary>Shrinks a panel on screens smaller than the one that it was drawn for.</summary>
public class ResolutionControler : Behaviour
{
    static readonly Vector2 DesignSize = new(1200, 800);

    Vector2 _screen;

    protected override void FrameTick()
    {
        if (_screen == Display.Size)
            return;
        _screen = Display.Size;
        var share = MathF.Min(_screen.X / DesignSize.X, _screen.Y / DesignSize.Y);
        if (share != 1)
            Transform.LocalScale = new Vector3(MathF.Min(share, 1));
    }
}
