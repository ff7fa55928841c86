/*
 * Runs the text commands chosen from a drop-down against the input or label that holds the focus.
 * Open fills the entries, marks the menu open, places it and dims what does not apply. The
 * drop-down reports a choice to OnMenuSelect, which closes the menu, runs the command and selects
 * the text again. The open flag is shared through isOpen, which labels check before dropping their
 * selection.
 */
namespace Quorvane.Client.Interface;

/// <summary>The scene's right-click menu for text, shown by the drop-down on its object; its scale is its size.</summary>
public class UITextMenu : Behaviour
{
    const string None = "None";
    const string Cut = "Cut";
    const string Copy = "Copy";
    const string Paste = "Paste";
    const string SelectAll = "Select All";
    const float DimmedAlpha = 0.2f;

    public string[] inputOptions = [Cut, Copy, Paste, SelectAll];
    public string[] labelOptions = [Copy, SelectAll];

    [Wired(Optional = true)]
    public Camera? uiCamera;
    public Vector2 offset;

    static readonly SessionLocal<bool> mOpened = new();
    /// <summary>
    /// Set by Open; decides whether a choice goes to the current input or the current label.
    /// </summary>
    bool mIsInput = true;

    public static UITextMenu? instance
    {
        get => InSession<UITextMenu?>.Value.OrNull();
        private set => InSession<UITextMenu?>.Value = value;
    }

    /// <summary>
    /// The instance is checked too, since the flag can outlast the menu that set it.
    /// </summary>
    public static bool isOpen => mOpened.Value && instance != null;

    DropDownWidget mMenu => field ??= SceneObject.Get<DropDownWidget>()!;

    /// <param name="isEmpty">Despite its name, true when there is text.</param>
    public static void Open(bool isTextSelected, bool isContentToPaste, bool isEmpty, bool isInput)
    {
        if (instance is not { IsLive: true } menu)
            return;

        menu.mIsInput = isInput;
        menu.mMenu.Items = [.. isInput ? menu.inputOptions : menu.labelOptions];
        // Set before the drop-down opens, so a label losing its focus to it already sees isOpen
        // and keeps its selection.
        mOpened.Value = true;
        menu.UpdatePosition();
        menu.mMenu.Open();
        menu.DimEntries(option =>
            option == Paste ? isContentToPaste
            : option == SelectAll ? isEmpty
            : isTextSelected
        );
    }

    /// <summary>Goes to the pointer, pushed left and up as far as the menu needs to stay on the screen.</summary>
    public void UpdatePosition()
    {
        if (uiCamera == null)
            return;

        // Pixels per world unit times the scale: at height 1080 and half-height 1 that is 540, so
        // a scale of 0.2 takes 108 pixels.
        var size = Transform.WorldScale.AsVector2() * (Display.Height / 2f / uiCamera.HalfHeight);
        var pointer = Vector2.Clamp(Mouse.Position, Vector2.Zero, Display.Size);
        // With a width of 1920, a menu of 200 by 150 and the pointer at (1800, 50), the corner
        // goes to (1720, 150).
        var corner = new Vector2(MathF.Min(pointer.X, Display.Width - size.X), MathF.Max(pointer.Y, size.Y));
        // Read first, because the world position set next overwrites Z.
        var depth = Transform.LocalPosition.Z;
        Transform.Position = uiCamera.ToWorld(new Vector3(corner, 0));
        Transform.LocalPosition = new Vector3(Vector2.Truncate(Transform.LocalPosition.AsVector2() + offset), depth);
    }

    public void OnMenuSelect(string option)
    {
        if (!Enabled || !mOpened.Value || option.StartsWith(None, StringComparison.OrdinalIgnoreCase))
            return;

        SceneObject.Send(nameof(OnSelect), false);
        SelectableText? text = mIsInput ? UIInputExtended.current : UILabelExtended.current;
        if (text == null)
            return;

        Run(option, text);
        text.Select(menuSelect: true);
    }

    public void OnSelect(bool isSelected)
    {
        if (isSelected)
            return;

        mOpened.Value = false;
        mMenu.Selection = None;
    }

    protected override void CreateHook()
    {
        (instance, mOpened.Value) = (this, false);
        (mMenu.Receiver, mMenu.Handler, mMenu.Selection, mMenu.Items) = (
            SceneObject,
            nameof(OnMenuSelect),
            None,
            [None]
        );
    }

    protected override void FirstFrameHook() => uiCamera ??= WidgetTools.CameraFor(SceneObject.Layer);

    // The drop-down also closes on Escape, which it tells nobody.
    protected override void FrameTick()
    {
        // Comparing the two states catches a close that came without a choice.
        if (mOpened.Value && !mMenu.IsOpen)
            OnSelect(false);
    }

    static void Run(string option, SelectableText text)
    {
        if (option == Copy)
            text.Copy();
        else if (option == SelectAll)
            text.SelectAll();
        else if (option == Cut)
            (text as UIInputExtended)?.Cut();
        else if (option == Paste)
            (text as UIInputExtended)?.Paste();
    }

    void DimEntries(Func<string, bool> isAvailable)
    {
        var labels = Transform.Parent?.Find(DropDownWidget.ListName)?.SceneObject.GetAllInChildren<LabelWidget>() ?? [];
        // Labels and entries are paired by order, and pairing stops at the shorter list.
        foreach (var (label, option) in labels.Zip(mMenu.Items))
            label.Alpha = isAvailable(option) ? 1 : DimmedAlpha;
    }
}
