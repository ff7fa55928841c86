namespace Quorvane.Client.Interface;

/// <summary>Hides a popup of a test scene at a click, without the popup manager.</summary>
public class close_fake1 : close_fake
{
    public override void OnClick() => popup.SetActive(false);
}
