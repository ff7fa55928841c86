/*
 * Carries an application id on a component that claims the session's single instance slot when
 * created, which is where Instance finds it.
 */
namespace Quorvane.Client.Core;

/// <summary>Holds the client's application id in a store.</summary>
public class AppStoreController : Behaviour
{
    static readonly SessionLocal<AppStoreController?> _instanceHeld = new();
    static ref AppStoreController? _instance => ref _instanceHeld.Ref;

    public string iTunesAppId = "";

    public static AppStoreController? Instance => _instance.OrNull();

    protected override void CreateHook() => this.ClaimSingleInstance(ref _instanceHeld.Ref);
}
