namespace Quorvane.Client.Interface;

/// <summary>The references to a screen's scene objects, filled by the screen's template.</summary>
[TemplateData]
public abstract class BaseView : IDealloc
{
    public abstract SceneObject[] getViewObjects { get; }

    public abstract void Dealloc();
}
