namespace Quorvane.Client.Interface;

/// <summary>A checkbox that shows its state by the picture of its mark.</summary>
public class UIToggle : CheckboxBehaviour<UIToggle>
{
    internal string _checkedFrame = "";
    internal string _uncheckedFrame = "";

    protected override void ShowNow(SpriteWidget mark, bool state) =>
        mark.SpriteName = state ? _checkedFrame : _uncheckedFrame;
}
