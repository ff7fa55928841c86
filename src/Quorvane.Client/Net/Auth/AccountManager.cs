namespace Quorvane.Client.Net;

/// <summary>The application context's account manager; no social accounts are linked through it.</summary>
public class AccountManager : IAccountManager
{
    static readonly SessionLocal<List<ISocialAccountManager>> __socialAccountManagersHeld = new(() => []);
    internal static List<ISocialAccountManager> __socialAccountManagers => __socialAccountManagersHeld.Value;
}
