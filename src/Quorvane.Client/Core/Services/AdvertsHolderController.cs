namespace Quorvane.Client.Core;

/// <summary>The persistent object that an advertising service would hang on.</summary>
public class AdvertsHolderController : Behaviour
{
    static readonly SessionLocal<AdvertsHolderController?> InstanceHeld = new();
    public static AdvertsHolderController? Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    protected override void CreateHook() => Instance = this.Supersede(Instance);
}
