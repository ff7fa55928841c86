namespace Vantrel.GameServices;

/// <summary>Marks the application in the service registry.</summary>
public interface IApplication;

/// <summary>Starts a global context with its libraries, and unloads it at the end.</summary>
public abstract class ApplicationBase : IApplication
{
    static readonly ILogger __log;
    IGlobalContext? _context;

    // An explicit initialiser runs at first use and no earlier, so the logger comes from the installed manager.
    static ApplicationBase() => __log = GlobalContextManager.LogManager.GetLogger(typeof(ApplicationBase));

    public virtual IGlobalContext Context =>
        _context ?? throw new InvalidOperationException("The application is not started.");

    protected static ILogger Log => __log;

    public virtual void Start(params string[] args)
    {
        Log.Debug(() => "Application is starting...");
        PreInit();
        _context = CreateContext();
        GlobalContextManager.SetCurrentContext(Context);
        Context.Set<IApplication>(this);
        InitContext(Context);
        GlobalContextManager.GetCurrentContext += (_, request) => request.CurrentContext = Context;
        InternalStart(args);
        Log.Debug(() => "Application is started.");
    }

    public virtual void Stop()
    {
        Log.Debug(() => "Application is stopping...");
        InternalStop();
        UnloadContext(Context);
        GlobalContextManager.DisposeGlobalObjects();
        Log.Debug(() => "Application is stopped.");
    }

    protected virtual void PreInit() { }

    protected virtual void InitContext(IGlobalContext context) => context.Init();

    protected virtual void UnloadContext(IGlobalContext context) => context.Unload();

    protected abstract IGlobalContext CreateContext();

    protected abstract void InternalStart(string[] args);

    protected abstract void InternalStop();
}
