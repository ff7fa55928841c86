namespace Quorvane.Client.Config;

/// <summary>Reads enumeration members by their exact names, refusing the numbers and comma lists that <see cref="Enum"/> takes.</summary>
internal static class MemberNames
{
    public static T? Find<T>(string? name)
        where T : struct, Enum => name is not null && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : null;

    public static T Parse<T>(string name)
        where T : struct, Enum =>
        Find<T>(name) ?? throw new ArgumentException($"\"{name}\" is no {typeof(T).Name}.", nameof(name));

    /// <summary>The members that the names stand for, in order, leaving out the names that are none.</summary>
    public static List<T> Known<T>(IEnumerable<string> names)
        where T : struct, Enum => [.. names.Select(Find<T>).OfType<T>()];
}
