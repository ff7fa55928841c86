namespace Vantrel.GameServices;

/// <summary>A log whose messages are built only when they are written.</summary>
public interface ILogger
{
    void Warning(Func<string> builder);
    void Info(Func<string> builder);
    void Debug(Func<string> builder);
}

/// <summary>Hands out the logger of a class.</summary>
public interface ILogManager
{
    ILogger GetLogger(Type type);
}

/// <summary>The log manager until the application installs its own.</summary>
public class NullLogManager : ILogManager
{
    public ILogger GetLogger(Type type) => new NullLogger();
}

/// <summary>A log that drops everything.</summary>
public class NullLogger : ILogger
{
    public void Warning(Func<string> builder) { }

    public void Info(Func<string> builder) { }

    public void Debug(Func<string> builder) { }
}
