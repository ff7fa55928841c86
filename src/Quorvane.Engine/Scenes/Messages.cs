using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>
/// Calls methods by name on the behaviours of active objects, disabled behaviours included. A handler may be private or
/// inherited and may leave the argument out; one that returns an <see cref="IEnumerator"/> runs as a routine.
/// </summary>
public static class Messages
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type, string), Handler[]> Handlers = [];

    extension(SceneObject target)
    {
        /// <summary>Sends to the object alone, and tells whether anything received the message.</summary>
        public bool Send(string name, object? argument = null)
        {
            using var receivers = new ListLease<Behaviour>();
            AddReceivers(target, receivers.Items);
            return Deliver(receivers.Items, name, argument);
        }

        /// <summary>Sends to the object and its ancestors.</summary>
        public bool SendUp(string name, object? argument = null)
        {
            using var receivers = new ListLease<Behaviour>();
            for (var current = target.Transform; current is not null; current = current.Parent)
                AddReceivers(current.SceneObject, receivers.Items);
            return Deliver(receivers.Items, name, argument);
        }

        /// <summary>Sends to the object and all below it.</summary>
        public bool SendDown(string name, object? argument = null)
        {
            using var receivers = new ListLease<Behaviour>();
            if (target.IsActiveInScene)
                target.GetAllInChildren(receivers.Items);
            return Deliver(receivers.Items, name, argument);
        }

        /// <summary>Whether any behaviour of the object has a handler of that name.</summary>
        public bool Understands(string name) =>
            target.Components.Any(component => HandlersOf(component.GetType(), name).Length > 0);
    }

    static void AddReceivers(SceneObject target, List<Behaviour> receivers)
    {
        for (var i = 0; target.IsActiveInScene && i < target.Components.Count; i++)
        {
            if (target.Components[i] is Behaviour behaviour)
                receivers.Add(behaviour);
        }
    }

    static bool Deliver(List<Behaviour> receivers, string name, object? argument)
    {
        var received = false;
        foreach (var receiver in receivers)
        {
            if (receiver.IsDestroyed || Choose(HandlersOf(receiver.GetType(), name), argument) is not { } handler)
                continue;

            received = true;
            DebugLog.Guard(
                (handler, receiver, argument),
                static call => call.handler.Call(call.receiver, call.argument)
            );
        }
        return received;
    }

    static Handler? Choose(Handler[] handlers, object? argument)
    {
        Handler? parameterless = null,
            takingNull = null;
        foreach (var handler in handlers)
        {
            if (handler.Parameter is null)
                parameterless ??= handler;
            else if (handler.Parameter.IsInstanceOfType(argument))
                return handler;
            else if (argument is null && !handler.Parameter.IsValueType)
                takingNull ??= handler;
        }
        return parameterless ?? takingNull;
    }

    // The handlers of a kind are the same in every session, and sessions may ask at once.
    static Handler[] HandlersOf(Type type, string name) =>
        Handlers.GetOrAdd((type, name), static key => [.. FindHandlers(key.Item1, key.Item2)]);

    static IEnumerable<Handler> FindHandlers(Type? type, string name)
    {
        for (; type is not null && type != typeof(Behaviour); type = type.BaseType)
        {
            foreach (MethodInfo method in type.GetMember(name, MemberTypes.Method, Declared))
            {
                if (!method.IsGenericMethod && method.GetParameters() is { Length: <= 1 } parameters)
                    yield return new Handler(MethodInvoker.Create(method), parameters.FirstOrDefault()?.ParameterType);
            }
        }
    }

    sealed record Handler(MethodInvoker Method, Type? Parameter)
    {
        public void Call(Behaviour receiver, object? argument)
        {
            if ((Parameter is null ? Method.Invoke(receiver) : Method.Invoke(receiver, argument)) is IEnumerator steps)
                receiver.StartRoutine(steps);
        }
    }
}
