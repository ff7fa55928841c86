/*
 * Measures the widgets under _sizeSource and writes their size, plus a shift, into the scale of
 * _sizeDest. Enabling the object or setting ResizeNow goes through StartResize, which defers
 * Resize to the next frame or by the set delay.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Gives one object the size of the widgets of another.</summary>
public class SizeByContent : Behaviour
{
    [Wired(Optional = true)]
    internal Transform? _sizeSource;

    [Wired(Optional = true)]
    internal Transform? _sizeDest;
    internal Vector2 _sizeShift;
    internal float _delayAfterEnable;

    /// <summary>Asks for one resize.</summary>
    public bool ResizeNow;

    public void StartResize()
    {
        if (_delayAfterEnable > 0)
            MainLoopInstance.ExecuteAfterDelay(_delayAfterEnable, Resize);
        else
            MainLoopInstance.ExecuteAtNextFrame(Resize);
    }

    public void Resize()
    {
        // The call arrives late, so the component may be gone or disabled by now. Scale serves as
        // size here: content of 200 by 50 with a shift of (10, 10) gives (210, 60, 1).
        if (this.Exists() && Enabled && _sizeSource.Exists() && _sizeDest.Exists())
            _sizeDest.LocalScale = new Vector3(
                WidgetTools.RelativeBounds(_sizeSource).Size.AsVector2() + _sizeShift,
                1
            );
    }

    protected override void EnableHook() => StartResize();

    protected override void FrameTick()
    {
        if (!ResizeNow)
            return;
        ResizeNow = false;
        StartResize();
    }
}
