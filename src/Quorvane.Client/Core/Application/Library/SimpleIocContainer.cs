namespace Vantrel.GameServices;

/// <summary>Stores shared services by type and name.</summary>
public interface IInversionOfControlContainer
{
    void RegisterInstance<T>(string? name, T instance);
}

/// <summary>A thread-safe registry that keeps the last object registered under each key.</summary>
public class SimpleIocContainer : IInversionOfControlContainer
{
    readonly ReaderWriterLockWrapper _lock = new();
    readonly Dictionary<string, object> _repository = [];

    public static string GenerateKey(Type type, string? subkey)
    {
        ArgumentNullException.ThrowIfNull(type);
        return subkey == null ? type.FullName! : $"{type.FullName}#{subkey}";
    }

    public void RegisterInstance<T>(string? name, T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        _lock.Write(() => _repository[GenerateKey(typeof(T), name)] = instance);
    }
}
