/*
 * Keeps the log manager, the current context and a list of disposables within reach of all code.
 * Reads and replacements of the log manager go through one reader-writer lock, while the context
 * is set and read without it. A reader of the context gets the stored one or, when none is stored,
 * whatever the handlers of GetCurrentContext answer.
 */
namespace Vantrel.GameServices;

/// <summary>Carries the answer to a request for the current context.</summary>
public class GetCurrentContextEventArgs : EventArgs
{
    public IGlobalContext? CurrentContext { get; set; }
}

/// <summary>Holds the log manager, each thread's current context and the objects that live as long as the process.</summary>
public static class GlobalContextManager
{
    static readonly ReaderWriterLockWrapper __logManagerLock = new();
    static readonly SessionLocal<List<IDisposable>> __disposableObjectsHeld = new(() => []);
    static readonly SessionLocal<IGlobalContext?> __currentContextHeld = new();
    static readonly SessionLocal<ILogManager> __logManager = new(() => new NullLogManager());

    static List<IDisposable> __disposableObjects => __disposableObjectsHeld.Value;
    static ref IGlobalContext? __currentContext => ref __currentContextHeld.Ref;

    static readonly SessionEvent<EventHandler<GetCurrentContextEventArgs>> GetCurrentContextHeld = new();
    public static event EventHandler<GetCurrentContextEventArgs>? GetCurrentContext
    {
        add => GetCurrentContextHeld.Add(value);
        remove => GetCurrentContextHeld.Remove(value);
    }

    public static ILogManager LogManager => __logManagerLock.Read(ref __logManager.Ref);

    /// <summary>
    /// An answer from a handler is not stored, so each read asks again until SetCurrentContext has
    /// been given a context.
    /// </summary>
    public static IGlobalContext? CurrentContext => __currentContext ?? AskForContext();

    public static T SetCurrentContext<T>(T context)
        where T : IGlobalContext
    {
        __currentContext = context;
        return context;
    }

    public static T SetLogManager<T>(T manager)
        where T : ILogManager
    {
        __logManagerLock.Write(() => __logManager.Value = manager);
        return manager;
    }

    public static void DisposeGlobalObjects()
    {
        lock (__disposableObjects)
        {
            __disposableObjects.ForEach(disposable => disposable.Dispose());
            // Emptied after the loop, so that a later call does not dispose the same objects
            // again.
            __disposableObjects.Clear();
        }
    }

    static IGlobalContext? AskForContext()
    {
        var request = new GetCurrentContextEventArgs();
        // The handlers share one request, so the last to set CurrentContext wins; with no handler
        // the result stays null.
        GetCurrentContextHeld.Handlers?.Invoke(null, request);
        return request.CurrentContext;
    }
}
