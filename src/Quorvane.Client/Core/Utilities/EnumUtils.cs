namespace Quorvane.Client.Core;

/// <summary>Converts between enumerations and the numbers and names that the server sends.</summary>
public static class EnumUtils
{
    public static T parse<T>(int value)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    public static T parse<T>(string value)
        where T : struct, Enum => Enum.Parse<T>(value);

    /// <summary>The value with that number, which is not a position in the list of values.</summary>
    public static T getValueByIndex<T>(int index)
        where T : struct, Enum => parse<T>(index);

    public static string? getName<T>(T enumValue)
        where T : struct, Enum => Enum.GetName(enumValue);

    public static T[] getValues<T>()
        where T : struct, Enum => Enum.GetValues<T>();

    public static bool isExist<T>(int value)
        where T : struct, Enum => Enum.IsDefined(parse<T>(value));

    public static bool isExist<T>(string? value)
        where T : struct, Enum => value != null && Enum.IsDefined(typeof(T), value);

    public static T random<T>()
        where T : struct, Enum => ArrayUtils.rndObjectInArray(getValues<T>());
}
