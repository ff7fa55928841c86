using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A screen with a view and with a binding model that is made afresh each time the screen is enabled.</summary>
public class BaseTypeSceneController<M, V> : BaseSceneController
    where M : class, IDealloc, new()
    where V : BaseView, new()
{
    // Released but kept at each disable: a screen that another window covered for a while needs its view back.
    internal V _view = new();
    protected M _model = null!;

    public M model => _model;
    public V view => _view;

    public override void Init()
    {
        base.Init();
        _model = Binding.init<M>();
        _facade = new AppFacade(this, _model);
    }

    public override void OnClose()
    {
        base.OnClose();
        foreach (var part in _view.getViewObjects.Append(SceneObject).Where(part => part.Exists()))
        {
            part.SetActive(false);
            part.Destroy();
        }
    }

    protected override void DisableHook()
    {
        _model.Dealloc();
        _view.Dealloc();
        base.DisableHook();
    }
}
