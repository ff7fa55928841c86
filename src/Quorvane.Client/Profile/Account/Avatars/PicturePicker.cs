namespace Quorvane.Client.Profile;

/// <summary>Lets the player choose a picture on the device, and answers with its address once he has.</summary>
public static class PicturePicker
{
    static readonly SessionLocal<Action<bool, string>?> _onResponse = new();

    /// <summary>Asks the device for a picture; a later pick replaces an answer still waiting.</summary>
    public static void DoPick(Action<bool, string> onResponse)
    {
        _onResponse.Value = onResponse;
        Device.PickPicture(path => OnImageChoosed(path ?? ""));
    }

    /// <summary>The device's answer: the path of the chosen picture, empty when none was chosen.</summary>
    public static void OnImageChoosed(string path)
    {
        DebugLog.Info("OnImageChoosed, path=" + path);
        var answer = _onResponse.Value;
        _onResponse.Value = null;
        answer?.Invoke(PathValid(path), "file:///" + path.TrimStart('/'));
    }

    public static bool PathValid(string path) => path.Length > 3;
}
