namespace Quorvane.Client.Interface;

/// <summary>A search button that logs its click and says the search is in development.</summary>
public class ClickSearch : NotImplementedButton
{
    public override void OnClick()
    {
        DebugLog.Info("CLICK");
        base.OnClick();
    }
}
