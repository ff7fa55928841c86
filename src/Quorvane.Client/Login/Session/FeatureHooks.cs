namespace Quorvane.Client.Login;

/// <summary>
/// Hooks the features into the models and the session before anything is read: the login screen does it when it is
/// first made, and a test that reads players without a running game does it itself.
/// </summary>
public static class FeatureHooks
{
    public static void Install()
    {
        SessionFeatures.Register(new LoginSessionFeatures());
        BaseView2.Register();
        BuffsController.Register();
    }
}
