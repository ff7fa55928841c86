/*
 * A click only raises onClick and changes nothing here; the listener decides and calls SetActive
 * on each tab. That swaps the sprite, switches the optional panel and sets the sprite's depth,
 * while subclasses can override it and reuse Show.
 */
namespace Quorvane.Client.Interface;

/// <summary>A tab's button, which shows its panel while it is the active one.</summary>
public class UITab : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _panel;

    [Wired]
    internal SpriteWidget _sprite = null!;
    internal string _activeSprite = "";
    internal string _inActiveSprite = "";

    public event Action<UITab>? onClick;

    public void OnClick() => SyncOnClick();

    public void SyncOnClick() => onClick?.Invoke(this);

    public virtual void SetActive(bool active)
    {
        Show(active);
        _sprite.Depth = active ? 2 : 1;
    }

    protected void Show(bool active)
    {
        _sprite.SpriteName = active ? _activeSprite : _inActiveSprite;
        _panel?.SetActive(active);
    }
}
