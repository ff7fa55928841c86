namespace Quorvane.Client.Net;

/// <summary>The key under which the global context keeps the account manager.</summary>
public interface IAccountManager;

/// <summary>Manages the link to one social network's account.</summary>
public interface ISocialAccountManager;

/// <summary>Signs the player in and out on behalf of the global context.</summary>
public interface IAuthenticationManager
{
    void SignIn(IAuthenticationRequestBuilder authRequestBuilder);
    void SignOut();
}

/// <summary>Builds the request that signs a player in.</summary>
public interface IAuthenticationRequestBuilder
{
    CommandData BuildNew();
}
