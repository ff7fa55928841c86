/*
 * Turns a press or click into a request for the popup whose name is the scene name with a capital
 * first letter. OnPress leads to OnClick, which checks that the button is enabled, and then to
 * StartLoadingScene.
 */
using System.Collections;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Login;

/// <summary>A button that opens the popup named after a scene.</summary>
public class LoadLevelAsynBehaviour : BaseBehaviour
{
    const float QuietSeconds = 0.5f;

    internal string _sceneName = "";

    SceneLoad? _async;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first click always passes the
    /// quiet period.
    /// </summary>
    float _time = float.NegativeInfinity;

    public event Action? OnLoadingComplete;

    public bool LoadingComplete => _async is { IsDone: true };

    public void OnPress(bool isPressed)
    {
        if (isPressed)
            OnClick();
    }

    public void OnClick()
    {
        if (Enabled)
            StartLoadingScene();
    }

    public void StartLoadingScene()
    {
        // The check for an empty name also protects the index below. The quiet period drops a
        // second call within half a second, as when one tap raises both a press and a click.
        if (_sceneName.Length == 0 || Clock.RealTime - _time < QuietSeconds || _async is { IsDone: false })
            return;

        _time = Clock.RealTime;
        PopUpController.Instance.showPopUp(char.ToUpperInvariant(_sceneName[0]) + _sceneName[1..]);
    }

    public void Reset() => _async = null;

    public IEnumerator WaitingLoadingAndRaisingEvent()
    {
        yield return _async;
        OnLoadingComplete?.Invoke();
    }
}
