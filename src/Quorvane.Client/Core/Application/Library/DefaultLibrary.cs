using System.Reflection;

namespace Vantrel.GameServices;

/// <summary>Stands for a module that has no library class of its own.</summary>
[SkipLibrarySearch]
public class DefaultLibrary(IGlobalContext context, Assembly assembly) : LibraryBase(context, assembly)
{
    protected override void InternalPrepareForUse() { }

    protected override void InternalUnload() { }
}
