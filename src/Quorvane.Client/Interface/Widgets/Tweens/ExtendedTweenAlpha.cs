namespace Quorvane.Client.Interface;

/// <summary>Fades the opaque widgets of a panel, and switches the panel off once it is invisible.</summary>
public class ExtendedTweenAlpha : WidgetTween
{
    public float from;
    public float to = 1;

    float _alpha;
    List<Widget> _widgets = [];

    public float alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            foreach (var widget in _widgets)
                widget.Alpha = value;
        }
    }

    protected override void CreateHook() =>
        _widgets = SceneObject.GetAllInChildren<Widget>().FindAll(widget => widget.Alpha == 1);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        alpha = float.Lerp(from, to, factor);
        if (isFinished && alpha <= 0)
            SceneObject.SetActive(false);
    }
}
