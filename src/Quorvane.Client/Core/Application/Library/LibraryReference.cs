namespace Vantrel.GameServices;

/// <summary>A handle to a library that does not own it, and is empty until the library exists.</summary>
public class LibraryReference
{
    readonly WeakReference<LibraryBase?> _reference = new(null);

    public LibraryBase? Library
    {
        get => _reference.TryGetTarget(out var library) ? library : null;
        set => _reference.SetTarget(value);
    }
}
