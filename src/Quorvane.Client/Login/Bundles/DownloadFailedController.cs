namespace Quorvane.Client.Login;

/// <summary>The popup for content that could not be fetched; the game cannot go on without it.</summary>
public class DownloadFailedController : Behaviour
{
    public void OnButtonOk() => Runtime.Quit();
}
