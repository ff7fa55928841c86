/*
 * Wires each sprite's parent button to OnClick, OnHover and OnOut on the first frame, then paints
 * the row. A click resets all the sprites and selects one; hovering repaints only tabs that are
 * not selected. The selection lives in _defaultActive, which starts as the configured default and
 * is overwritten by each successful selection.
 */
namespace Quorvane.Client.Interface;

/// <summary>Colours a row of tab buttons by which is active and which is under the pointer.</summary>
public class TabToggleColor : Behaviour
{
    internal Color _inactiveColor = new(0.72f, 0.72f, 0.72f);
    internal Color _hoverColor = new(0.87f, 0.87f, 0.87f);
    internal Color _activeColor = Color.White;

    /// <summary>One for each tab, as a child of its button.</summary>
    internal List<SpriteWidget> _sprites = [];

    [Wired(Optional = true)]
    internal SceneObject? _defaultActive;

    /// <summary>The states of a tab.</summary>
    public enum typeOfColor
    {
        INACTIVE,
        HOVER,
        ACTIVE,
    }

    public void OnClick(SceneObject button)
    {
        ResetAll();
        SetSelectedInd(GetChildSpriteIndex(button));
    }

    public void OnHover(SceneObject button) => ColorUnlessActive(button, typeOfColor.HOVER);

    public void OnOut(SceneObject button) => ColorUnlessActive(button, typeOfColor.INACTIVE);

    /// <summary>
    /// Paints the new tab but leaves the former one as it is, so callers run ResetAll first. An
    /// index outside the list, such as −1 from GetChildSpriteIndex, changes nothing.
    /// </summary>
    public void SetSelectedInd(int selectedInd)
    {
        if (_sprites.ElementAtOrDefault(selectedInd) is not { } sprite)
            return;

        ChangeButtonColor(sprite, typeOfColor.ACTIVE);
        // From here on this is the sprite's own object, no longer the button.
        _defaultActive = sprite.SceneObject;
    }

    public void ResetAll() => _sprites.ForEach(sprite => ChangeButtonColor(sprite, typeOfColor.INACTIVE));

    /// <summary>
    /// Gives −1 for a null object, for one without a sprite below it and for a sprite that is not
    /// listed. Inactive sprites are found too.
    /// </summary>
    public int GetChildSpriteIndex(SceneObject? parent) =>
        parent?.GetInChildren<SpriteWidget>(includeInactive: true) is { } sprite ? _sprites.IndexOf(sprite) : -1;

    public void ChangeButtonColor(SpriteWidget activeSprite, typeOfColor usage) =>
        activeSprite.Color = usage switch
        {
            typeOfColor.ACTIVE => _activeColor,
            typeOfColor.HOVER => _hoverColor,
            _ => _inactiveColor,
        };

    protected override void FirstFrameHook()
    {
        // Each sprite needs a parent, because the messages are attached to that object.
        foreach (var button in _sprites.Select(sprite => sprite.Transform.Parent!.SceneObject))
        {
            ButtonMessage.AddTo(button, SceneObject, nameof(OnClick));
            ButtonMessage.AddTo(button, SceneObject, nameof(OnHover), WidgetTrigger.HoverIn);
            ButtonMessage.AddTo(button, SceneObject, nameof(OnOut), WidgetTrigger.HoverOut);
        }

        ResetAll();
        SetSelectedInd(GetChildSpriteIndex(_defaultActive));
    }

    void ColorUnlessActive(SceneObject button, typeOfColor usage)
    {
        var index = GetChildSpriteIndex(button);
        // The selected tab keeps its active colour while the pointer enters and leaves it.
        if (index >= 0 && index != GetChildSpriteIndex(_defaultActive))
            ChangeButtonColor(_sprites[index], usage);
    }
}
