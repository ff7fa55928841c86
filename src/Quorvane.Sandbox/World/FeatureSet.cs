/*
 * Finds the concrete Feature subclasses by reflection, makes one of each, adds the extra ones it
 * is given and sorts them all into the order that enumeration yields. The constructor also fills a
 * table from command code to handler method, refusing bad signatures and duplicates; neither the
 * list nor the table changes afterwards. Handle then looks a command up, checks the sender's
 * ticket against the handler's access, builds the arguments by parameter type and invokes the
 * method on its feature.
 */
using System.Collections;
using System.Reflection;

namespace Quorvane.Sandbox;

/// <summary>The features of one sandbox in their order, and the handler of each command.</summary>
internal sealed class FeatureSet : IEnumerable<Feature>
{
    /// <summary>
    /// Handlers may be private or static, but a private one must be declared in the concrete class,
    /// since reflection doesn't return a base class's private methods.
    /// </summary>
    const BindingFlags AnyMethod =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    readonly List<Feature> _features;
    readonly Dictionary<Cmd, (Feature Feature, MethodInfo Method, Access Access)> _handlers = [];

    public FeatureSet(IEnumerable<Feature> extra)
    {
        // Each class found here needs a public constructor without parameters, or the start fails.
        // The ordinal comparison keeps ties independent of culture: order 0 "B", order 0 "A" and
        // order -1 "C" run as C, A, B.
        _features =
        [
            .. typeof(Feature)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract)
                .Select(type => (Feature)Activator.CreateInstance(type)!)
                .Concat(extra)
                .OrderBy(feature => feature.Order)
                .ThenBy(feature => feature.GetType().Name, StringComparer.Ordinal),
        ];

        foreach (var feature in _features)
        foreach (var method in feature.GetType().GetMethods(AnyMethod))
        foreach (var handles in method.GetCustomAttributes<HandlesAttribute>())
        {
            CheckHandler(method, handles);
            if (_handlers.TryGetValue(handles.Code, out var other))
                throw new InvalidOperationException(
                    $"{handles.Code} is handled twice: by {Describe(other.Method)} and by {Describe(method)}."
                );
            _handlers.Add(handles.Code, (feature, method, handles.Access));
        }
    }

    /// <summary>
    /// A handler is checked once, when the sandbox starts, so that a wrong signature fails the start and not the
    /// first player who sends its command.
    /// </summary>
    static void CheckHandler(MethodInfo method, HandlesAttribute handles)
    {
        if (method.IsGenericMethodDefinition)
            throw new InvalidOperationException($"The handler {Describe(method)} can't be generic.");
        foreach (var parameter in method.GetParameters())
        {
            var type = parameter.ParameterType;
            if (type != typeof(Request) && type != typeof(Transaction) && type != typeof(Turn))
                throw new InvalidOperationException(
                    $"The handler {Describe(method)} takes \"{parameter.Name}\" of type {type.Name}; "
                        + "a handler takes only a Turn, a Transaction and a Request."
                );
            if (type == typeof(Turn) && handles.Access == Access.Anyone)
                throw new InvalidOperationException(
                    $"The handler {Describe(method)} takes a Turn, but anyone may send {handles.Code}, "
                        + "logged in or not."
                );
        }
        // A task would be taken for the answer itself, as nothing awaits it. Reflection counts
        // void as a value type, hence its exception.
        if (
            method.ReturnType.IsAssignableTo(typeof(Task))
            || method.ReturnType.IsValueType && method.ReturnType != typeof(void)
        )
            throw new InvalidOperationException(
                $"The handler {Describe(method)} returns {method.ReturnType.Name}; "
                    + "a handler returns nothing or an object with the answer's keys."
            );
    }

    static string Describe(MethodInfo method) => $"{method.DeclaringType?.Name}.{method.Name}";

    /// <summary>
    /// Throws unless exactly one feature is of type T, subclasses included.
    /// </summary>
    public T Get<T>()
        where T : Feature => _features.OfType<T>().Single();

    /// <summary>Who may send the command; null when nobody handles it.</summary>
    public Access? AccessOf(Cmd code) => _handlers.TryGetValue(code, out var handler) ? handler.Access : null;

    /// <summary>Checks the sender's rights, runs the handler and returns the keys it answers with.</summary>
    public JsonObject Handle(Transaction change, Request request)
    {
        Refusal.Unless(_handlers.TryGetValue(request.Code, out var handler), Refusal.Unsupported);
        var ticket = change.Client?.Ticket;
        Refusal.Unless(handler.Access == Access.Anyone || ticket is not null, Refusal.NotLoggedIn);
        // A role compared through a missing ticket gives false, so these checks refuse rather than
        // admit.
        Refusal.Unless(handler.Access != Access.Staff || ticket?.Role > Role.Gamer, Refusal.NotAllowed);
        Refusal.Unless(handler.Access != Access.GameMaster || ticket?.Role >= Role.GameMaster, Refusal.NotAllowed);

        object[] arguments = [.. handler.Method.GetParameters().Select(parameter => Argument(parameter.ParameterType))];
        // Without DoNotWrapExceptions a handler's Refusal would arrive inside a
        // TargetInvocationException, and a catch for Refusal would miss it. A void handler gives
        // null here.
        return Json.Record(
            handler.Method.Invoke(handler.Feature, BindingFlags.DoNotWrapExceptions, null, arguments, null)
        );

        // The last case can only be a Turn, and its ticket can't be null: CheckHandler bars other
        // types, and a Turn where anyone may send.
        object Argument(Type type) =>
            type == typeof(Request) ? request
            : type == typeof(Transaction) ? change
            : change.Open(ticket!.AccountId);
    }

    public IEnumerator<Feature> GetEnumerator() => _features.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
