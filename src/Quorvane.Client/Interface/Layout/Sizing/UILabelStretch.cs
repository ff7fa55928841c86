/*
 * Reads the container's horizontal scale as its width each frame and passes it, less
 * _cutHorizontal, to the label when it changes: 300.4 with a cut of 20 gives 280.
 */
namespace Quorvane.Client.Interface;

/// <summary>Wraps a label at the width of a container.</summary>
public class UILabelStretch : Behaviour
{
    [Wired(Optional = true)]
    internal Transform? _container;
    internal int _cutHorizontal;
    int _prevWidth;

    protected override void FrameTick()
    {
        if (!_container.Exists())
            return;
        var width = (int)MathF.Round(_container.LocalScale.X) - _cutHorizontal;
        if (width != _prevWidth)
            SceneObject.Get<LabelWidget>()?.LineWidth = width;
        _prevWidth = width;
    }
}
