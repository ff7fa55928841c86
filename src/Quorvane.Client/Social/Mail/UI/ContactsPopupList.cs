/*
 * Keeps one string chosen from items and lets the player change it by mouse or keys. OnClick
 * builds a ContactsMenu, which exists only while the list is open; hovering, pressing and the
 * arrow keys work on it, and Escape, a second click, deselection or disabling drops it. A choice
 * ends in the selection setter, which updates the label and then tells the listeners. While open,
 * the list takes the arrow keys from KeyNavigation and gives them back on closing.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Social;

/// <summary>A drop-down list of names that draws its open part itself.</summary>
public class ContactsPopupList : Behaviour
{
    public Atlas? atlas;
    public Font? font;
    public LabelWidget? textLabel;
    public string backgroundSprite = "";
    public string highlightSprite = "";
    public Position position = Position.Auto;
    public List<string> items = [];
    public Vector2 padding = new(4, 4);
    public float textScale = 1;
    public Color textColor = Color.White;
    public Color backgroundColor = Color.White;
    public Color highlightColor = new(152 / 255f, 1, 51 / 255f, 1);
    public bool isAnimated = true;
    public bool isLocalized;
    public SceneObject? eventReceiver;
    public string functionName = "OnSelectionChange";
    public OnSelectionChange? onSelectionChange;

    internal bool _automaticallySetFirstItem = false;
    internal string? _selectedItem;

    ContactsMenu? _menu;

    public delegate void OnSelectionChange(string? item);

    /// <summary>Where the list opens.</summary>
    public enum Position
    {
        Auto,
        Above,
        Below,
    }

    /// <summary>The list that is reporting its selection, for as long as it does.</summary>
    static readonly SessionLocal<ContactsPopupList?> currentHeld = new();
    public static ContactsPopupList? current
    {
        get => currentHeld.Value;
        private set => currentHeld.Value = value;
    }

    public bool isOpen => _menu is not null;

    public string? selection
    {
        get => _selectedItem;
        set
        {
            // An unchanged value stops here, so choosing the same item again neither rewrites the
            // label nor reports.
            if (value == _selectedItem)
                return;

            _selectedItem = value;
            var text = value ?? "";
            // Only the label gets the translated text; _selectedItem and the listeners keep the
            // raw item.
            textLabel?.Text = isLocalized ? MailLetterView.LocalizeSenderIfNeeded(text) : text;
            ReportSelection();
        }
    }

    /// <summary>Whether the arrow keys belong to the list, and not to the navigation between controls.</summary>
    public bool handleEvents
    {
        // With no KeyNavigation on the object this is true whatever was set.
        get => SceneObject.Get<KeyNavigation>() is not { Enabled: true };
        set => SceneObject.Get<KeyNavigation>()?.Enabled = !value;
    }

    public void OnLocalize(Localization loc)
    {
        if (isLocalized)
            textLabel?.Text = loc.Get(_selectedItem);
    }

    public void OnClick()
    {
        // A click on an open list closes it. Without atlas, font or items none opens, and
        // OnSelect(false) then finds no menu and does nothing.
        if (isOpen || atlas is null || font is null || items.Count == 0)
        {
            OnSelect(false);
            return;
        }

        handleEvents = true;
        _menu = new ContactsMenu(this);
    }

    public void OnSelect(bool isSelected)
    {
        // Returning before handleEvents is touched leaves KeyNavigation as it was for a list that
        // is not open.
        if (isSelected || _menu is null)
            return;

        handleEvents = false;
        _menu.Close();
        _menu = null;
    }

    public void OnKey(Key key)
    {
        if (!IsLive || !handleEvents)
            return;

        if (key == Key.Escape)
            OnSelect(false);
        else if (key is Key.Up or Key.Down && _menu?.Neighbour(key == Key.Down ? 1 : -1) is { } label)
            Select(label, instant: false);
    }

    public void Highlight(LabelWidget label, bool instant) => _menu?.Highlight(label, instant);

    public void Select(LabelWidget label, bool instant)
    {
        Highlight(label, instant);
        // A label without a listener, or with a parameter that is not a string, selects null,
        // which empties the text label.
        selection = label.SceneObject.Get<WidgetListener>()?.Parameter as string;
        foreach (var sound in SceneObject.GetAll<ButtonSound>().Where(sound => sound.Trigger == WidgetTrigger.Click))
            sound.Play();
    }

    internal void OnItemHover(SceneObject item, bool isOver)
    {
        if (isOver)
            Highlight(item.Get<LabelWidget>()!, instant: false);
    }

    internal void OnItemPress(SceneObject item, bool isPressed)
    {
        if (isPressed)
            Select(item.Get<LabelWidget>()!, instant: true);
    }

    protected override void FirstFrameHook()
    {
        var first =
            string.IsNullOrEmpty(_selectedItem) && _automaticallySetFirstItem ? items.FirstOrDefault() : _selectedItem;
        // Cleared first so that the setter sees a change and reports the starting item; a null
        // start equals it and stays silent.
        _selectedItem = null;
        selection = first;
    }

    protected override void DisableHook() => OnSelect(false);

    void ReportSelection()
    {
        // Set only around the callbacks, so a listener shared by several lists can read which one
        // is reporting.
        current = this;
        onSelectionChange?.Invoke(_selectedItem);
        if (functionName.Length > 0)
            eventReceiver.OrNull()?.Send(functionName, _selectedItem);
        current = null;
    }
}
