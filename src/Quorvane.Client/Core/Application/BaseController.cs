namespace Quorvane.Client.Core;

/// <summary>The base of controllers that are plain objects.</summary>
public abstract class BaseController
{
    public abstract void dealloc();
}
