using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One hint of the loading scene, with the address of its picture.</summary>
public class LoadingHint
{
    public LoadingHint() { }

    public LoadingHint(CommandData data)
    {
        ShowingTime = data.GetFloat("time");
        TextHint = data.GetString("text");
        Address = data.GetString("address", "");
    }

    /// <summary>Seconds until the next hint.</summary>
    public float ShowingTime { get; } = 1;
    public string TextHint { get; } = "";
    public string Address { get; } = "";
}
