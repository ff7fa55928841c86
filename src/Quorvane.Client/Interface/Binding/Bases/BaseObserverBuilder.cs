/*
 * Registers a view with one Observable in InitWithModel, receives each notification in UpdateData,
 * which casts it to T and keeps it in observedData, and ends the registration when the view is
 * destroyed.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A view that observes one model directly, without key paths, and rebuilds itself when the model notifies.</summary>
public class BaseObserverBuilder<T> : Behaviour, IObserver
    where T : Observable
{
    public T? model { get; protected set; }
    public T? observedData { get; protected set; }

    public virtual void InitWithModel(T model)
    {
        this.model = model;
        model.AddObserver(this);
    }

    public virtual void UpdateData(IObservable observable) => UpdateData((T)observable);

    public virtual void UpdateData(T data) => observedData = data;

    public virtual void Dealloc() { }

    public virtual void RegisterEventHandlers() { }

    public virtual void UnregisterEventHandlers() => model?.RemoveObserver(this);

    protected override void FirstFrameHook() => RegisterEventHandlers();

    protected override void DestroyHook()
    {
        // Unregistering needs the model, so it comes before Dealloc, where an override may release
        // things.
        UnregisterEventHandlers();
        Dealloc();
    }
}
