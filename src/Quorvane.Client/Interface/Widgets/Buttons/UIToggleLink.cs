namespace Quorvane.Client.Interface;

/// <summary>Flips a toggle elsewhere when its own object is clicked.</summary>
public class UIToggleLink : Behaviour
{
    [Wired(Optional = true)]
    internal UIToggle? _link;

    public void OnClick()
    {
        if (Enabled && _link != null)
            _link.isChecked = !_link.isChecked;
    }
}
