namespace Quorvane.Client.Core;

/// <summary>A part of a screen's work that lives as a further behaviour on the screen's root.</summary>
public interface IInternalController
{
    void Initialize(BaseSceneController controller);
}

/// <summary>A sub-controller of the screen controller <typeparamref name="T"/>.</summary>
public class BaseInternalController<T> : BaseBehaviour, IInternalController
    where T : BaseSceneController
{
    protected T controller = null!;

    public virtual void Initialize(BaseSceneController controller) => this.controller = (T)controller;
}
