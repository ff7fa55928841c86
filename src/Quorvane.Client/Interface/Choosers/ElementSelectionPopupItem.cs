/*
 * Fills one view with an entry's texts, pictures and check mark. Show may run again on a reused
 * view, so it sets or clears each wired part every time.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>One entry of the element chooser.</summary>
public class ElementSelectionPopupItem : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _name;

    [Wired(Optional = true)]
    internal LabelWidget? _secondaryName;

    [Wired(Optional = true)]
    internal SpriteWidget? _ico;

    [Wired(Optional = true)]
    internal SpriteWidget? _secondaryIco;

    [Wired(Optional = true)]
    internal SceneObject? _checkedParent;

    public object? Value { get; private set; }

    public virtual void Show(
        string name,
        Func<string>? secondaryName,
        string ico,
        string secondaryIco,
        object? value,
        string atlasName,
        bool isChecked
    )
    {
        Value = value;
        _name?.Text = name;
        // The function is called once here, so the text doesn't follow later changes until the
        // next Show.
        _secondaryName?.Text = secondaryName?.Invoke() ?? "";
        _checkedParent?.SetActive(isChecked);

        var atlas = AtlasManager.GetAtlasByName(atlasName);
        if (_ico is not null)
        {
            var hasPicture = ShowPicture(_ico, atlas, ico);
            _ico.SceneObject.Get<ClampSprite>()?.Enabled = hasPicture;
            // Without a picture the scale returns to one, so that a reused view doesn't keep the
            // size of its last one.
            if (!hasPicture)
                _ico.Transform.LocalScale = Vector3.One;
        }
        _secondaryIco?.SceneObject.SetActive(ShowPicture(_secondaryIco, atlas, secondaryIco));
    }

    /// <summary>
    /// Sets the sprite even when the name isn't found; a missing atlas or name gives false, by
    /// which the caller hides or resets the view.
    /// </summary>
    static bool ShowPicture(SpriteWidget sprite, Atlas? atlas, string spriteName)
    {
        sprite.Atlas = atlas;
        sprite.SpriteName = spriteName;
        return atlas?.Find(spriteName) is not null;
    }
}
