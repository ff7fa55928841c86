namespace Quorvane.Sandbox;

/// <summary>Who may send a command.</summary>
public enum Access
{
    Player,
    Anyone,
    Staff,

    /// <summary>Developers' and game masters' tools: roles from game master up, by number.</summary>
    GameMaster,
}

/// <summary>
/// Marks a feature's method as the handler of a command. It takes any of <see cref="Turn"/> (unless anyone may call it),
/// <see cref="Transaction"/> and <see cref="Request"/>, and returns nothing or an object with the answer's own keys.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class HandlesAttribute(Cmd code, Access access = Access.Player) : Attribute
{
    public Cmd Code { get; } = code;

    public Access Access { get; } = access;
}
