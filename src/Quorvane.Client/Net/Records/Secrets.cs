using System.Collections;
using System.Text.RegularExpressions;

namespace Quorvane.Client.Net;

/// <summary>Hides credentials in whatever is about to be logged or reported.</summary>
public static class Secrets
{
    public const string Hidden = "Password is hidden";

    static readonly string[] SecretKeys =
    [
        MessageField.Password,
        MessageField.NewPassword,
        MessageField.Token,
        MessageField.TokenSecurity,
        MessageField.DeviceToken,
        MessageField.SiteClientId,
        MessageField.ClientId,
    ];

    /// <summary>In these commands "id" is the device id, which alone opens a guest's account.</summary>
    static readonly ServerCommand[] CommandsWithSecretId =
    [
        ServerCommand.Login,
        ServerCommand.LoginViaDeviceId,
        ServerCommand.LinkAuthentication,
    ];

    static readonly Regex SecretMember = new(
        $"""("(?:{string.Join('|', SecretKeys)})"\s*:\s*)"(?:[^"\\]|\\.)*"?""",
        RegexOptions.CultureInvariant
    );

    /// <summary>A deep copy of the record without its secrets; the record itself is left alone, since it may be sent again.</summary>
    public static CommandData Redact(CommandData record)
    {
        bool hidesId =
            record.GetRawValue(MessageField.CommandId) is int code
            && CommandsWithSecretId.Contains((ServerCommand)code);
        var copy = new CommandData();
        foreach (string key in record.GetKeys())
        {
            bool secret = SecretKeys.Contains(key) || (hidesId && key == MessageField.Id);
            copy.SetObject(key, secret ? Hidden : RedactValue(record.GetRawValue(key)));
        }
        return copy;
    }

    /// <summary>The same for a JSON text that could not be read as a record.</summary>
    public static string RedactText(string json) => SecretMember.Replace(json, $"$1\"{Hidden}\"");

    static object? RedactValue(object? value) =>
        value switch
        {
            CommandData record => Redact(record),
            IList list => list.Cast<object?>().Select(RedactValue).ToList(),
            _ => value,
        };
}
