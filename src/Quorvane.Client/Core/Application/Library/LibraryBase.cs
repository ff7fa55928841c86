/*
 * Runs the start-up and unload hooks of libraries in an order taken from the references between
 * their modules. InitReferences has to come first: it records the libraries that this one uses and
 * adds this one to their lists of users. PreInit, PrepareForUse and Unload then walk those lists,
 * and RunOnce keeps a library reached along several paths from running a hook twice.
 */
using System.Reflection;
using System.Threading;

namespace Vantrel.GameServices;

/// <summary>The start-up and unload hooks of one module.</summary>
public interface ILibrary
{
    void PreInit();
    void PrepareForUse();
    void Unload();
}

/// <summary>A library that runs each of its hooks once, in step with the libraries it uses and those that use it.</summary>
public abstract class LibraryBase : ILibrary
{
    readonly IGlobalContext _context;
    readonly Assembly _assembly;
    readonly List<LibraryReference> _referencedLibraries = [];
    readonly List<LibraryReference> _dependencedLibraries = [];
    readonly Lock _lock = new();
    bool _isPreInitialized;
    bool _isPreInitializing;
    bool _isPreparing;
    bool _isPrepared;
    bool _isUnloading;
    bool _isUnloaded;

    protected LibraryBase(IGlobalContext context, Assembly? assembly = null)
    {
        _context = context;
        _assembly = assembly ?? GetType().Assembly;
    }

    public virtual Assembly Assembly => _assembly;

    public virtual void PreInit() =>
        RunOnce(
            ref _isPreInitializing,
            ref _isPreInitialized,
            () =>
            {
                // Users go first. If A uses B, B.PreInit calls A.PreInit, which runs A's hook and
                // calls back into B; that call returns at once because B is running, and B's own
                // hook follows.
                _dependencedLibraries.ForEach(user => user.Library?.PreInit());
                InternalPreInit();
                _referencedLibraries.ForEach(used => used.Library?.PreInit());
            }
        );

    public virtual void PrepareForUse() =>
        RunOnce(
            ref _isPreparing,
            ref _isPrepared,
            () =>
            {
                // The reverse of PreInit: what this library uses must be ready before its own hook
                // runs. Its users are not prepared from here.
                _referencedLibraries.ForEach(used => used.Library?.PrepareForUse());
                InternalPrepareForUse();
            }
        );

    public virtual void Unload() =>
        RunOnce(
            ref _isUnloading,
            ref _isUnloaded,
            () =>
            {
                // Users unload before the library they depend on, so it still works while their
                // hooks run.
                _dependencedLibraries.ForEach(user => user.Library?.Unload());
                InternalUnload();
                _referencedLibraries.ForEach(used => used.Library?.Unload());
            }
        );

    internal void InitReferences(LibraryReference reference)
    {
        // References without a library come back as null, and OfType drops them.
        _referencedLibraries.AddRange(
            Assembly.GetReferencedAssemblies().Select(_context.GetLibrary).OfType<LibraryReference>()
        );
        foreach (var used in _referencedLibraries)
            used.Library?._dependencedLibraries.Add(reference);
    }

    protected virtual void InternalPreInit() { }

    protected abstract void InternalPrepareForUse();

    protected abstract void InternalUnload();

    // The lock is re-entrant, and the running flag is what ends a cycle in the graph.
    void RunOnce(ref bool running, ref bool done, Action operation)
    {
        lock (_lock)
        {
            // Another thread waits at the lock and then finds done set, so only a nested call on
            // the same thread meets running.
            if (running || done)
                return;
            running = true;
            operation();
            (running, done) = (false, true);
        }
    }
}
