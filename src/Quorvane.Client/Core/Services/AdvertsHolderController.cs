namespace Quorvane.Client.Core;

/// <summary>The persistent object that an advertising service would hang on.</summary>
public class AdvertsHolderController : Behaviour
{
    public static AdvertsHolderController? Instance { get; private set; }

    protected override void CreateHook() => Instance = this.Supersede(Instance);
}
