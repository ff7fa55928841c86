namespace Quorvane.Client.Interface;

/// <summary>A tab that leaves the drawing order alone.</summary>
public class ExtendedUITab : UITab
{
    public override void SetActive(bool active) => Show(active);
}
