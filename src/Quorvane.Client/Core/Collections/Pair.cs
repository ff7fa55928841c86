namespace Quorvane.Client.Core;

/// <summary>Two writable values that are shared by reference.</summary>
public class Pair<T1, T2>(T1 first, T2 second)
{
    public T1 First = first;
    public T2 Second = second;
}
