namespace Quorvane.Client.Interface;

/// <summary>Gives one atlas and one font to everything below it when <see cref="trigger"/> is set.</summary>
public class AtlasAssigner : Behaviour
{
    internal Atlas? _atlas;
    internal Font _font = Font.Regular;
    public bool trigger;

    public void Assign()
    {
        foreach (var sprite in SceneObject.GetAllInChildren<SpriteWidget>(includeInactive: true))
            sprite.Atlas = _atlas;
        foreach (var label in SceneObject.GetAllInChildren<LabelWidget>(includeInactive: true))
            label.Font = _font;
    }

    protected override void FrameTick()
    {
        if (trigger)
            Assign();
        trigger = false;
    }
}
