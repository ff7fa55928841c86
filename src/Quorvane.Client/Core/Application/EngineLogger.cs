using Vantrel.GameServices;

namespace Quorvane.Client.Core;

/// <summary>Gives every class of the service library a logger that writes to the engine's log.</summary>
public class EngineLogManager : ILogManager
{
    public ILogger GetLogger(Type type) => new EngineLogger();
}

/// <summary>Writes the service library's messages to the engine's log; its debug messages only in a development build.</summary>
public class EngineLogger : ILogger
{
    public void Warning(Func<string> builder) => DebugLog.Warning(builder());

    public void Info(Func<string> builder) => DebugLog.Info(builder());

    public void Debug(Func<string> builder)
    {
#if DEBUG
        Info(builder);
#endif
    }
}
