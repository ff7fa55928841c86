namespace Quorvane.Client.Net;

/// <summary>The application context's way to send a sign-in request.</summary>
public class AuthenticationManager : IAuthenticationManager
{
    public void SignIn(IAuthenticationRequestBuilder authRequestBuilder) =>
        NetworkCommandsProcessor.SendToServer(authRequestBuilder.BuildNew());

    public void SignOut() => throw new NotSupportedException("Log out through BaseModel.LogOut.");
}
