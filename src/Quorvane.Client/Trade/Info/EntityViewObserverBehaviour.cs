using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>Shows the bound entity kind, given as such, by number or by name, in the view on its object.</summary>
public class EntityViewObserverBehaviour : DataObserverBehaviour
{
    public override void DataHasChanged(string key, object? data)
    {
        if (SceneObject.Get<EntityTypeView>() is not { } view)
            return;
        view.Enabled = data != null;
        if (data is EntityType or int or string && Enum.IsDefined(typeof(EntityType), data))
            view.Init(Enum.Parse<EntityType>($"{data}"));
    }
}
