using System.Reflection;
using Vantrel.GameServices;

namespace Quorvane.Client.Core;

/// <summary>
/// Loads, ahead of time and on any thread, the modules and types that the service library's context will search when the
/// game starts, so that the search on the main thread finds them ready.
/// </summary>
public static class LibraryModules
{
    /// <summary>Only loads: it creates no library, writes no log line and touches no game state.</summary>
    public static void LoadAhead(Assembly entry)
    {
        HashSet<string> asked = [];
        HashSet<string> seen = [];
        Queue<Assembly> modules = [];
        Visit(entry);
        foreach (var declared in entry.GetAssemblyAttributes<ApplicationLibraryAttribute>())
            Visit(declared.LibraryType.Assembly);

        while (modules.TryDequeue(out var module))
        {
            _ = module.FindClasses(typeof(LibraryBase)).Count();
            foreach (var name in module.GetReferencedAssemblies())
                if (!name.IsOfTheRuntime() && asked.Add(name.FullName) && TryLoad(name) is { } referenced)
                    Visit(referenced);
        }

        void Visit(Assembly module)
        {
            if (seen.Add(module.FullName!))
                modules.Enqueue(module);
        }
    }

    static Assembly? TryLoad(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (IOException)
        {
            // The context reports it when it meets the module itself.
            return null;
        }
    }
}
