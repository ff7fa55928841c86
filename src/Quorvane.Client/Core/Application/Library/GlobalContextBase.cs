using System.Reflection;

namespace Vantrel.GameServices;

/// <summary>Discovers a library for every module of the application and runs their start-up and unload hooks.</summary>
public abstract class GlobalContextBase : IGlobalContext
{
    static readonly ILogger __log;
    readonly IInversionOfControlContainer _container;
    readonly List<ILibrary> _libraries = [];
    readonly Dictionary<string, LibraryReference?> _libraryCache = [];
    readonly List<LibraryReference> _referencedLibraries;
    readonly ReaderWriterLockWrapper _repositoryLock = new();
    readonly List<IDisposable> _disposableObjects = [];

    static GlobalContextBase() => __log = GlobalContextManager.LogManager.GetLogger(typeof(GlobalContextBase));

    protected GlobalContextBase(IInversionOfControlContainer container)
    {
        _container = container;
        Set<IGlobalContext>(this);

        var entry = EntryAssembly;
        var declared = entry
            .GetAssemblyAttributes<ApplicationLibraryAttribute>()
            .Select(library => library.LibraryType.Assembly.GetName());
        var names = entry.GetReferencedAssemblies().Concat(declared).DistinctBy(name => name.FullName);
        List<Assembly> modules = [entry, .. names.Select(TryLoadAssembly).OfType<Assembly>()];
        _referencedLibraries = [.. modules.Select(GetLibrary)];
    }

    protected virtual Assembly EntryAssembly => Assembly.GetEntryAssembly() ?? GetType().Assembly;

    public virtual void Init()
    {
        _referencedLibraries.ForEach(reference => reference.Library?.PreInit());
        _referencedLibraries.ForEach(reference => reference.Library?.PrepareForUse());
        InternalInit();
    }

    public virtual void Unload()
    {
        InternalUnload();
        _referencedLibraries.ForEach(reference => reference.Library?.Unload());
        _repositoryLock.Write(() =>
        {
            _disposableObjects.ForEach(disposable => disposable.Dispose());
            _disposableObjects.Clear();
        });
    }

    public T Set<T>(T obj) => Set(null, obj, disableDisposing: false);

    public virtual T Set<T>(string? subkey, T obj, bool disableDisposing) =>
        _repositoryLock.Write(() =>
        {
            if (!disableDisposing && obj is IDisposable disposable)
                _disposableObjects.Add(disposable);
            _container.RegisterInstance(subkey, obj);
            return obj;
        });

    public LibraryReference? GetLibrary(AssemblyName name)
    {
        if (_libraryCache.TryGetValue(name.FullName, out var known))
            return known;
        return TryLoadAssembly(name) is { } module ? _libraryCache[name.FullName] = GetLibrary(module) : null;
    }

    public virtual LibraryReference GetLibrary(Assembly module)
    {
        if (_libraryCache.GetValueOrDefault(module.FullName!) is { } known)
            return known;

        // Cached before it is filled, so that a cycle of modules finds it.
        var reference = new LibraryReference();
        _libraryCache[module.FullName!] = reference;

        var library = CreateLibrary(module);
        _libraries.Add(library);
        reference.Library = library;
        library.InitReferences(reference);
        return reference;
    }

    protected abstract void InternalInit();

    protected abstract void InternalUnload();

    LibraryBase CreateLibrary(Assembly module)
    {
        var type = module
            .FindClasses(typeof(LibraryBase))
            .SingleOrDefault(found =>
                !found.IsAbstract && !found.HasAttribute(typeof(SkipLibrarySearchAttribute), inherit: false)
            );
        return type == null ? new DefaultLibrary(this, module) : (LibraryBase)Activator.CreateInstance(type, this)!;
    }

    Assembly? TryLoadAssembly(AssemblyName name)
    {
        if (name.IsOfTheRuntime())
        {
            _libraryCache[name.FullName] = null;
            return null;
        }
        __log.Info(() => $"Loading assembly '{name.FullName}'...");
        try
        {
            return Assembly.Load(name);
        }
        catch (IOException)
        {
            __log.Warning(() => $"Can't load assembly '{name.FullName}'");
            _libraryCache[name.FullName] = null;
            return null;
        }
    }
}
