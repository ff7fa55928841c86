namespace Quorvane.Sandbox;

/// <summary>Rules tables whose rows are looked up by a small wire number on every tick, so by index.</summary>
static class NumberedRows
{
    /// <summary>An array in which each row stands at its number, and every other place is empty.</summary>
    public static T?[] Index<T>(T[] rows, Func<T, int> number)
        where T : class
    {
        var byNumber = new T?[rows.Max(number) + 1];
        foreach (var row in rows)
            byNumber[number(row)] = row;
        return byNumber;
    }
}
