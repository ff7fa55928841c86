namespace Quorvane.Content;

/// <summary>A box of other boxes, with an optional background.</summary>
internal abstract class GroupBox : Box
{
    SpriteWidget? _back;

    protected GroupBox(string name, IEnumerable<Node?> children)
        : base(name)
    {
        Widens = true;
        foreach (var child in children.OfType<Node>())
            Add(child);
    }

    public override Widget? MainWidget => _back;

    public void Add(Node child) => Adopt(child.Box, SceneObject);

    public void SetBack(string sprite, Color color)
    {
        if (_back == null)
        {
            _back = AddUnderlay("back", reach: 0);
            Heightens = true;
        }
        (_back.SpriteName, _back.Color) = (sprite, color);
    }

    /// <summary>Adds a sprite behind everything else that covers the box and reaches beyond it.</summary>
    public SpriteWidget AddUnderlay(string name, float reach)
    {
        var sprite = Chrome.AddSprite(SceneObject.AddChild(name), null);
        sprite.Transform.SiblingIndex = 0;
        Cover(sprite, reach);
        return sprite;
    }

    /// <summary>Makes the whole box count when its widgets are measured, whatever its texts print.</summary>
    public void Reserve()
    {
        if (MainWidget == null)
            Cover(SceneObject.AddChild("Room").Add<SpaceWidget>(), reach: 0);
    }

    void Cover(Widget widget, float reach) =>
        Arranged += size =>
        {
            widget.Size = size + new Vector2(2 * reach);
            widget.Transform.LocalPosition = new Vector3(ToLocal(size / 2, size), 0);
        };
}
