using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>Names a card's button for the tutorial after the card it is bound to, so that a step can point at that card.</summary>
public class CardNameTutorialObserver : BaseRecursiveDataTypeObserverBehaviour<object>
{
    public override void DataHasChanged(string key, object? data)
    {
        base.DataHasChanged(key, data);
        if (SceneObject.Get<TutorialButtonControl>() is { } control)
            control.Name = data?.ToString();
    }
}
