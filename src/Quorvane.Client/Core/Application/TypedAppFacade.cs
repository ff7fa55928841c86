namespace Quorvane.Client.Core;

/// <summary>A facade that can be reached by its class; the derived constructor stores itself in <see cref="_instance"/>.</summary>
public class TypedAppFacade<T> : AppFacade
    where T : class
{
    protected static T? _instance;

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
