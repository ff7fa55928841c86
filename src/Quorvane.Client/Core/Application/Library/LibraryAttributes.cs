namespace Vantrel.GameServices;

/// <summary>Has the module that defines a type loaded although the entry module does not reference it.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class ApplicationLibraryAttribute(Type libraryType) : Attribute
{
    public Type LibraryType { get; } = libraryType;
}

/// <summary>Marks a library class that the search for a module's library passes over.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SkipLibrarySearchAttribute : Attribute;
