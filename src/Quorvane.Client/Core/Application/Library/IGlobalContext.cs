using System.Reflection;

namespace Vantrel.GameServices;

/// <summary>The registry of shared services and the graph of libraries of one application.</summary>
public interface IGlobalContext
{
    void Init();
    void Unload();
    T Set<T>(T obj);
    LibraryReference? GetLibrary(AssemblyName name);
}
