namespace Quorvane.Client.Interface;

/// <summary>A dialog that only informs, and closes with its back button.</summary>
public class UIInfoWindow : Dialog
{
    public void OnBackClick() => Hide(false);
}
