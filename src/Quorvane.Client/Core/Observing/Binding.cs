/*
 * Passes a model's property change on to the handlers of onBindingModelChanged within the caller's
 * own call, so dataModelChanged returns only after they have run. With no handler subscribed it
 * just logs a warning. Separately, init creates models through their parameterless constructor.
 */
namespace Quorvane.Client.Core;

/// <summary>The entry through which models announce that a property changed, and the factory of screen models.</summary>
public static class Binding
{
    static readonly SessionEvent<Action<object, string>> onBindingModelChangedHeld = new();
    public static event Action<object, string>? onBindingModelChanged
    {
        add => onBindingModelChangedHeld.Add(value);
        remove => onBindingModelChangedHeld.Remove(value);
    }

    public static void dataModelChanged(object model, string propertyName)
    {
        if (onBindingModelChangedHeld.Handlers is null)
            DebugLog.Warning($"Not found listener for changed model {model} with property {propertyName}");
        else
            onBindingModelChangedHeld.Handlers(model, propertyName);
    }

    public static T init<T>(params object?[] args)
        where T : new()
    {
        // The arguments are only counted for this warning; none reaches the constructor.
        if (args.Length > 0)
            DebugLog.Warning($"constructor with args for Class {typeof(T).Name}  will not work in web player build");
        return new T();
    }
}
