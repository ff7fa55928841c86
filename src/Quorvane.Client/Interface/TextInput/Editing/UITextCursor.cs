/*
 * Keeps one pointer sprite per session and moves it with the mouse in FrameTick. Static calls
 * reach it through mInst and spawn a bare cursor when there is none. Set swaps the picture, and
 * Clear puts back the one found at creation.
 */
namespace Quorvane.Client.Interface;

/// <summary>The scene's I-beam, a sprite that follows the pointer while that is over selectable text.</summary>
public class UITextCursor : Behaviour
{
    const int TopDepth = 100;

    [Wired(Optional = true)]
    public Camera? uiCamera;

    SpriteWidget? mSprite;
    Atlas? mAtlas;
    string? mSpriteName;

    static readonly SessionLocal<UITextCursor?> MInstHeld = new();

    public static UITextCursor? mInst
    {
        get => MInstHeld.Value.OrNull();
        private set => MInstHeld.Value = value;
    }

    public static void Show() => SetShown(true);

    public static void Hide() => SetShown(false);

    public static void SetShown(bool isShown)
    {
        var cursor = mInst ?? Spawn();
        cursor.Enabled = isShown;
        // Disabling the behaviour only stops its movement; the sprite is a separate widget and is
        // hidden by its alpha.
        cursor.mSprite?.Alpha = isShown ? 1 : 0;
    }

    /// <summary>Makes a cursor without a sprite, for scenes that have none of their own.</summary>
    public static UITextCursor Spawn() => mInst = new SceneObject("_UITextCursor").Add<UITextCursor>();

    public static void Set(Atlas? atlas, string? sprite)
    {
        if ((mInst ?? Spawn()) is not { mSprite: { } widget } cursor)
            return;

        (widget.Atlas, widget.SpriteName) = (atlas, sprite);
        widget.FitToPicture();
        cursor.FrameTick();
    }

    public static void Clear() => Set(mInst?.mAtlas, mInst?.mSpriteName);

    protected override void CreateHook()
    {
        // Must come before Hide below, because SetShown spawns another cursor when mInst is null.
        mInst = this;
        mSprite = SceneObject.GetInChildren<SpriteWidget>();
        mSprite?.Depth = TopDepth;
        (mAtlas, mSpriteName) = (mSprite?.Atlas, mSprite?.SpriteName);
        Hide();
    }

    protected override void EnableHook() => FrameTick();

    protected override void FrameTick()
    {
        if (mSprite?.Atlas == null || (uiCamera ??= WidgetTools.CameraFor(SceneObject.Layer)) is not { } camera)
            return;

        // A pointer outside the window is held at its edge: (-20, 300) becomes (0, 300).
        var pointer = Vector2.Clamp(Mouse.Position, Vector2.Zero, Display.Size);
        Transform.Position = camera.ToWorld(new Vector3(pointer, 0)) with { Z = Transform.Position.Z };
    }
}
