namespace Quorvane.Client.Interface;

/// <summary>Keeps the shorter side of the screen at a number of interface units.</summary>
public class UIRootAdjustment : Behaviour
{
    public int targetHeight = 720;
    WidgetRoot? mRoot;

    protected override void CreateHook() => mRoot = SceneObject.Get<WidgetRoot>();

    protected override void FrameTick() =>
        mRoot?.ManualHeight =
            Display.Width > Display.Height
                ? targetHeight
                : (int)MathF.Round((float)Display.Height / Math.Max(Display.Width, 1) * targetHeight);
}
