namespace Quorvane.Client.Interface;

/// <summary>One foldable item of an accordion: its fold, its open or closed mark and its coloured back.</summary>
public class ProfileToggleItem : Behaviour
{
    internal string _openSpriteName = "";
    internal string _closeSpriteName = "";

    [Wired(Optional = true)]
    internal SpriteWidget? _back;

    [Wired(Optional = true)]
    internal SpriteWidget? _chackedSprite;

    /// <summary>The fold; the one on the item's own object when not set.</summary>
    [Wired(Optional = true)]
    internal WidgetTween? _tween;

    bool _open;
    Color _uncheckedColor = Color.White;
    Color _checkedColor = Color.White;

    public event Action<ProfileToggleItem>? OnAnimationFinished;

    public bool IsOpen => _open;

    public SpriteWidget? BackSprite => _back;

    public void SetColors(Color check, Color uncheck)
    {
        (_checkedColor, _uncheckedColor) = (check, uncheck);
        _back?.Color = _open ? _checkedColor : _uncheckedColor;
    }

    /// <summary>An open item always closes; a closed one opens only when told to go forward.</summary>
    public void OnSlotClick(bool forward)
    {
        if (_open)
            Play(false);
        else if (forward)
            Play(true);
    }

    /// <summary>
    /// The folded part takes no room while closed: it shows before it unfolds and hides once it has folded, and the
    /// lists it stands in follow its size meanwhile.
    /// </summary>
    void Play(bool open)
    {
        _open = open;
        _chackedSprite?.SpriteName = open ? _openSpriteName : _closeSpriteName;
        _back?.Color = open ? _checkedColor : _uncheckedColor;
        var tween = _tween ??= SceneObject.Get<WidgetTween>();
        if (tween == null)
        {
            OnAnimationFinished?.Invoke(this);
            return;
        }
        var folded = tween.SceneObject;
        if (folded != SceneObject)
            folded.SetActive(true);
        tween.Finished = _ =>
        {
            if (!_open && folded != SceneObject)
                folded.SetActive(false);
            RepositionAbove();
            OnAnimationFinished?.Invoke(this);
        };
        tween.Play(open);
    }

    protected override void FrameTick()
    {
        if (_tween is { Enabled: true })
            RepositionAbove();
    }

    void RepositionAbove()
    {
        for (var above = Transform.Parent; above != null; above = above.Parent)
            above.SceneObject.Get<ChildLayout>()?.NeedsReposition = true;
    }
}
