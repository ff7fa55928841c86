/*
 * Reads the page's answer once, at construction, into read-only values; a missing or empty "lng"
 * falls back to the client's own language, and the default for "id" is 0.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Login;

/// <summary>What the hosting page knows of the player.</summary>
public class WebLoginModel(CommandData data)
{
    public string ClientId { get; } = data.GetString("clientId");
    public string Login { get; } = data.GetString("login");
    public string ChoiceLanguage { get; } =
        data.GetString("lng") is { Length: > 0 } language ? language : AppGlobalVariables.ClientLanguage;
    public int UserId { get; } = data.GetInt("id", 0);
}
