/*
 * Sends the current password along with the new one, each under its own MessageField key, in one
 * request.
 */
namespace Quorvane.Client.Net;

/// <summary>Changes the account's password.</summary>
public class ChangeUserPasswordCommand(string currentPassword, string newPassword)
    : TimeoutCommand(ServerCommand.ProfileChangeUserPassword)
{
    protected override void DoPrepareRequest(CommandData data) =>
        data.With(MessageField.Password, currentPassword).With(MessageField.NewPassword, newPassword);
}
