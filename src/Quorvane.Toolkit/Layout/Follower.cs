namespace Quorvane.Toolkit;

/// <summary>A behaviour that keeps its object in step with a widget, a panel's clip or the screen.</summary>
public abstract class Follower : Behaviour
{
    /// <summary>The widget that is followed.</summary>
    public Widget? Container { get; set; }

    /// <summary>Followed when there is no widget; without either, the screen is.</summary>
    public WidgetPanel? ContainerPanel { get; set; }

    /// <summary>Catches up now rather than in the late phase.</summary>
    public void Apply()
    {
        if (Container.Exists())
        {
            var box = Container.LocalBox;
            Follow(Container.Transform, box.At(0.5f, 0.5f), new Vector2(box.Right - box.Left, box.Top - box.Bottom));
        }
        else if (ContainerPanel.Exists())
            Follow(ContainerPanel.Transform, ContainerPanel.ClipCenter, ContainerPanel.ClipSize);
        else if (SceneObject.GetInParents<WidgetRoot>() is { } root)
            Follow(root.Transform, Vector2.Zero, root.ScreenSize);
    }

    /// <summary>Takes the followed rectangle, which is given in the space of a node.</summary>
    protected abstract void Follow(Transform space, Vector2 center, Vector2 size);

    protected override void EnableHook() => Apply();

    protected override void LateFrameTick() => Apply();
}
