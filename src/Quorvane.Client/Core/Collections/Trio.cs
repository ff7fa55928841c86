namespace Quorvane.Client.Core;

/// <summary>Three writable values that are shared by reference.</summary>
public class Trio<T1, T2, T3>(T1 first, T2 second, T3 third)
{
    public T1 First = first;
    public T2 Second = second;
    public T3 Third = third;
}
