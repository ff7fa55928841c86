namespace Quorvane.Client.Core;

/// <summary>A facade that can be reached by its class; the derived constructor stores itself in <see cref="_instance"/>.</summary>
public class TypedAppFacade<T> : AppFacade
    where T : class
{
    static readonly SessionLocal<T?> _instanceHeld = new();
    protected static ref T? _instance => ref _instanceHeld.Ref;

    public TypedAppFacade(BaseSceneController? controller)
        : base(controller) { }

    public TypedAppFacade(BaseSceneController controller, object dataBindingModel)
        : base(controller, dataBindingModel) { }

    public static T? instance => _instance;

    public override void Dealloc()
    {
        _instance = null;
        base.Dealloc();
    }
}
