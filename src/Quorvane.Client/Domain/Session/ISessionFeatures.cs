using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>What every feature does as a player logs in, in three stages, and as he leaves; the login feature provides it.</summary>
public interface ISessionFeatures
{
    /// <summary>The first stage, before the player's model exists.</summary>
    void OnLogin(CommandData serverReadyData, string playerName);

    /// <summary>The second stage, right after the player was read; it may end in a log-out.</summary>
    void OnLoginAfterPlayerCreated(CommandData serverReadyData);

    /// <summary>The last stage, when the bases, the generals and the buffs are in place.</summary>
    void OnLoginAfterBasesCreated();

    /// <summary>The server-ready answer kept for the login that follows, if any.</summary>
    CommandData? ServerReadyData { get; set; }

    /// <summary>Keeps a server-ready answer for the login that follows.</summary>
    void KeepServerReadyData(CommandData serverReadyData);

    void LogOut(bool breakNetworkConnection, bool gotoLoginScene, bool autologin, Action<bool>? onResponse);
}
