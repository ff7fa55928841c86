using Quorvane.Client.Net;

namespace Quorvane.Client.Login;

/// <summary>Takes the hosting page's answer to the question for its session.</summary>
public class WebLoginReceiver : Behaviour
{
    public event Action<string>? OnWebLoginReceived;

    public void GetClientIdForGameResponce(string data)
    {
        if (CommandDataConverter.FromJsonStringToCommandData(data, "parsing response from web site") is { } answer)
            OnWebLoginReceived?.Invoke(new WebLoginModel(answer).ClientId);
    }
}
