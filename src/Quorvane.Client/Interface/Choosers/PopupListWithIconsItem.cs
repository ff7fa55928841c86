namespace Quorvane.Client.Interface;

/// <summary>One entry of a drop-down list with icons, or its header.</summary>
public class PopupListWithIconsItem : Behaviour
{
    [Wired(Optional = true)]
    internal SpriteWidget? _ico;

    [Wired(Optional = true)]
    internal SpriteWidget? _secondaryIco;

    [Wired(Optional = true)]
    internal LabelWidget? _text;

    [Wired(Optional = true)]
    internal LabelWidget? _textSecondary;

    [Wired(Optional = true)]
    internal SceneObject? _selected;

    [Wired(Optional = true)]
    internal SpriteWidget? _back;

    Func<string>? _secondaryText;

    public string AtlasName => _ico?.Atlas?.Name ?? "";

    public void Show(string? ico, string? secondaryIco, string? text, Func<string>? textSecondary, bool selected)
    {
        ShowIcon(_ico, ico);
        ShowIcon(_secondaryIco, secondaryIco);
        ChangeText(text);
        ChangeSecondaryText(textSecondary);
        SetSelected(selected);
    }

    public void Show(PopupListWithIconsItem item) =>
        Show(item._ico?.SpriteName, item._secondaryIco?.SpriteName, item._text?.Text, item._secondaryText, false);

    public void ChangeText(string? text) => _text?.Text = text ?? "";

    /// <summary>Shows what the function returns now; without a function the label keeps its text.</summary>
    public void ChangeSecondaryText(Func<string>? function)
    {
        _secondaryText = function;
        if (function is not null)
            _textSecondary?.Text = function();
    }

    public void SetSelected(bool selected) => _selected?.SetActive(selected);

    public void SetColor(Color color) => _back?.Color = color;

    static void ShowIcon(SpriteWidget? icon, string? spriteName)
    {
        icon?.SceneObject.SetActive(!string.IsNullOrEmpty(spriteName));
        icon?.SpriteName = spriteName;
    }
}
