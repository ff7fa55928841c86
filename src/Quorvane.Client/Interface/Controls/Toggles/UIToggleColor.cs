namespace Quorvane.Client.Interface;

/// <summary>A checkbox that shows its state by the colour of its mark.</summary>
public class UIToggleColor : CheckboxBehaviour<UIToggleColor>
{
    internal Color _checkedColor = Color.White;
    internal Color _uncheckedColor = Color.FromHex(0xBEBEBE);

    protected override void ShowNow(SpriteWidget mark, bool state) =>
        mark.Color = state ? _checkedColor : _uncheckedColor;
}
