namespace Quorvane.Client.Interface;

/// <summary>A popup's view that counts as an observer but is bound to no key.</summary>
public abstract class UnboundPopup : BaseObserverBehaviour
{
    public override string Key => "";
    public override int Depth => 0;
    public override bool IsReceiveDataFromParent => false;
    public override object? Data => null;

    public override ObserverLinkType observerLinkType
    {
        get => ObserverLinkType.Unknown;
        set { }
    }

    public override void DataChanged(string key, object? data) { }
}
