using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Lays out and centres everything below it over the first frames of each showing.</summary>
public class WidgetAnchorsFixer : Behaviour
{
    protected override void EnableHook() => AppUtils.StartFixingWidgetAnchors(Transform);
}
