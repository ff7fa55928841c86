namespace Quorvane.Client.Core;

/// <summary>A writable entry of a map that is shared by reference.</summary>
public class DictionaryKeyPair<T1, T2>(T1 key, T2 value)
{
    public T1 Key = key;
    public T2 Value = value;
}
