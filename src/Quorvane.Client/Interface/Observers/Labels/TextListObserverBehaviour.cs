namespace Quorvane.Client.Interface;

/// <summary>Shows its value line by line in a text list, scrolled to the top.</summary>
public class TextListObserverBehaviour : DataObserverBehaviour
{
    const float NotchesToTop = 10000;

    public override SceneObject[] GetAddedListeners(SceneObject listener, string key) => [listener];

    public override void SetValueToListener(object? newValue, SceneObject listener)
    {
        if (listener.Get<TextList>() is not { } list)
            return;
        list.Clear();
        if (newValue == null)
            return;
        foreach (var line in ConvertValue(newValue).Split('\n'))
            list.Add(line);
        list.OnScroll(NotchesToTop);
    }
}
