namespace Quorvane.Client.Core;

/// <summary>The entry through which models announce that a property changed, and the factory of screen models.</summary>
public static class Binding
{
    public static event Action<object, string>? onBindingModelChanged;

    public static void dataModelChanged(object model, string propertyName)
    {
        if (onBindingModelChanged is null)
            DebugLog.Warning($"Not found listener for changed model {model} with property {propertyName}");
        else
            onBindingModelChanged(model, propertyName);
    }

    public static T init<T>(params object?[] args)
        where T : new()
    {
        if (args.Length > 0)
            DebugLog.Warning($"constructor with args for Class {typeof(T).Name}  will not work in web player build");
        return new T();
    }
}
