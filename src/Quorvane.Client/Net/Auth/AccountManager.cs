namespace Quorvane.Client.Net;

/// <summary>The application context's account manager; no social accounts are linked through it.</summary>
public class AccountManager : IAccountManager
{
    internal static readonly List<ISocialAccountManager> __socialAccountManagers = [];
}
