/*
 * Makes a label's text selectable and copyable by feeding it to the selection model of
 * SelectableText and supplying that base with pointer, key and focus access. FrameTick drives it:
 * hover tracking first, then, unless the text menu is open, the check for new text, the keys and
 * the selection. The label that gains focus becomes current, which UITextMenu reads to know what
 * to act on.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Lets the player select and copy the text of the label on its object; keys act while the pointer is over it.</summary>
public class UILabelExtended : SelectableText
{
    const float ColliderMargin = 0.5f;

    /// <summary>
    /// Null until the first check, so CreateHook builds the model and collider even for an empty
    /// label.
    /// </summary>
    string? _prevText;

    /// <summary>The label that last took the focus; the text menu acts on it.</summary>
    static readonly SessionLocal<UILabelExtended?> CurrentHeld = new();

    public static UILabelExtended? current
    {
        get => CurrentHeld.Value.OrNull();
        private set => CurrentHeld.Value = value;
    }

    protected override LabelWidget mLabel => field ??= SceneObject.Get<LabelWidget>()!;

    protected override Vector2 PointerPosition => new(QuorvaneInput.mousePosition.X, QuorvaneInput.mousePosition.Y);

    public string GetText() => Text;

    public void UpdateCollider() => WidgetTools.FitCollider(SceneObject).Size += new Vector3(ColliderMargin, 0, 0);

    public void UpdatesOnTextChanged()
    {
        if (mLabel.Text == _prevText)
            return;

        _prevText = mLabel.Text;
        SetModel(_prevText, _prevText.Length);
        UpdateCollider();
    }

    public override void Select(bool menuSelect)
    {
        base.Select(menuSelect);
        TakeFocus();
    }

    internal void OnSelect(bool isSelected)
    {
        // A disabled label leaves current and any selection as they are.
        if (!Enabled)
            return;

        if (isSelected)
            (current, mForceSelect) = (this, false);
        else if (!UITextMenu.isOpen)
            Reset();
    }

    protected override bool IsHeld(Key key) => QuorvaneInput.GetKey(key);

    protected override bool WasPressed(Key key) => QuorvaneInput.GetKeyDown(key);

    protected override void TakeFocus() => WidgetEvents.Selected = SceneObject;

    /// <summary>
    /// The third argument is true when there is text to select; a label holding only white space
    /// counts as having none.
    /// </summary>
    protected override void OpenMenu() =>
        UITextMenu.Open(isTextSelected, isContentToPaste: false, !string.IsNullOrWhiteSpace(Text), isInput: false);

    protected override void HandleKeys()
    {
        base.HandleKeys();
        if (!IsHeld(Key.LeftControl) && !IsHeld(Key.RightControl))
            return;

        if (WasPressed(Key.A))
            SelectAll();
        if (WasPressed(Key.C))
            Copy();
    }

    protected override void CreateHook()
    {
        base.CreateHook();
        UpdatesOnTextChanged();
    }

    protected override void FrameTick()
    {
        TrackHover();
        // While the menu is open the model and selection stay untouched, so its command acts on
        // what was selected; a text change is picked up on the first tick after it closes.
        if (UITextMenu.isOpen)
            return;

        UpdatesOnTextChanged();
        if (WidgetEvents.Hovered == SceneObject)
            HandleKeys();
        UpdateSelection();
    }
}
