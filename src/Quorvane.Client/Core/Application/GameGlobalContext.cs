using Quorvane.Client.Net;
using Vantrel.GameServices;

namespace Quorvane.Client.Core;

/// <summary>Registers the game's account and authentication services.</summary>
public class GameGlobalContext(IInversionOfControlContainer container) : GlobalContextBase(container)
{
    protected override void InternalInit()
    {
        Set<IAccountManager>(new AccountManager());
        Set<IAuthenticationManager>(new AuthenticationManager());
    }

    protected override void InternalUnload() { }
}
