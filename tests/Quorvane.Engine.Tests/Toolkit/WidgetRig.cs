/*
 * Sets up an engine, a root, an orthographic camera with widget events and a test atlas, and
 * offers short calls to build widgets and play input at them. Input calls only fill InputQueue,
 * and Settle then runs the frames that consume it. Point alone does not settle, so its caller must
 * run frames. Disposing the rig disposes its engine.
 */
namespace Quorvane.Tests;

/// <summary>An interface on a 1280 by 720 screen, with points counted from its middle.</summary>
public sealed class WidgetRig : IDisposable
{
    /// <summary>
    /// Reused by each Draw, so a list that Draw returned holds its quads only until the next call.
    /// </summary>
    readonly QuadList _quads = new();

    public WidgetRig()
    {
        Root.Add<WidgetRoot>();
        Camera = Root.AddChild("Camera").Add<Camera>();
        (Camera.IsOrthographic, Camera.Near, Camera.Far) = (true, -2000, 2000);
        Camera.SceneObject.Add<WidgetEvents>();
        // One frame runs before a test adds anything, so the root and camera are already at work.
        Engine.Frames();
    }

    public EngineRig Engine { get; } = new();
    public SceneObject Root { get; } = new("Root");
    public Camera Camera { get; }
    public Atlas Atlas { get; } = new Atlas("Test").Add(AtlasSprite.Solid);

    /// <summary>The clicks, drops and so on that the boxes got, in order.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>An object with a sprite and a collider.</summary>
    public SceneObject Box(string name, Vector3 place, Vector2 size, SceneObject? parent = null)
    {
        var box = (parent ?? Root).AddChild(name);
        box.Transform.LocalPosition = place;
        var sprite = box.AddChild("Face").Add<SpriteWidget>();
        (sprite.Atlas, sprite.SpriteName, sprite.Size) = (Atlas, "solid", size);
        // The collider is fitted to the face, so the sprite must have its size by now.
        WidgetTools.FitCollider(box);
        // The handler holds the name and the rig but not the box, so Heard does not keep a
        // destroyed box alive.
        WidgetListener.Of(box).Clicked += _ => Heard.Add(name);
        return box;
    }

    public LabelWidget Label(string text, SceneObject? parent = null, int width = 0, int lines = 0)
    {
        var label = (parent ?? Root).AddChild("Label").Add<LabelWidget>();
        (label.Text, label.Size, label.LineWidth, label.MaxLines) = (text, new Vector2(20), width, lines);
        return label;
    }

    public SceneObject Clip(Vector2 size, SceneObject? parent = null)
    {
        var panel = (parent ?? Root).AddChild("Panel").Add<WidgetPanel>();
        (panel.Clips, panel.ClipRange) = (true, new Vector4(0, 0, size.X, size.Y));
        return panel.SceneObject;
    }

    /// <summary>
    /// The offsets are half of 1280 and 720, so they fit only while the screen has that size.
    /// </summary>
    public void Point(float x, float y) => InputQueue.MoveMouse(new Vector2(640 + x, 360 + y));

    public void Click(float x, float y)
    {
        Point(x, y);
        Strike(Key.MouseLeft);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Point(from.X, from.Y);
        InputQueue.Press(Key.MouseLeft);
        Point(to.X, to.Y);
        Settle();
        // The button stays down for these frames, so a drag is handled over time before the
        // release arrives.
        Engine.Frames(20);
        InputQueue.Release(Key.MouseLeft);
        Settle();
    }

    /// <summary>Presses keys together and lets them go.</summary>
    public void Strike(params Key[] keys)
    {
        Array.ForEach(keys, InputQueue.Press);
        Array.ForEach(keys, InputQueue.Release);
        Settle();
    }

    public void Type(string text)
    {
        InputQueue.Type(text);
        Settle();
    }

    public void Settle()
    {
        // At least one frame runs even when the queue is empty, and more follow while input is
        // left over.
        do Engine.Frames();
        while (!InputQueue.IsEmpty);
    }

    public QuadList Draw()
    {
        _quads.Clear();
        _quads.FillFor(Camera);
        return _quads;
    }

    public void Dispose() => Engine.Dispose();
}
