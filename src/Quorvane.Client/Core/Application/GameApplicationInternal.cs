using Vantrel.GameServices;

namespace Quorvane.Client.Core;

/// <summary>The game as the service library knows it.</summary>
public class GameApplicationInternal : ApplicationBase
{
    protected override IGlobalContext CreateContext() => new GameGlobalContext(new SimpleIocContainer());

    protected override void InternalStart(string[] args) { }

    protected override void InternalStop() { }
}
