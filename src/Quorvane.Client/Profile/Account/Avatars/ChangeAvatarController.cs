/*
 * Sends the choice of an avatar to the server and runs the upload of a new picture. SelectAvatar
 * reaches OnChangeAvatarConfirmed either directly or by way of the premium proposition, and the
 * own avatar changes only after the server agrees. UploadAvatar starts a coroutine that reads the
 * file, posts it with a signature and turns the reply into an avatar id. The running post is kept
 * per session, where views can poll its progress. OnLogin has to come before uploads can be
 * recorded, because ChangeAvatarModel drops them while it has no instance.
 */
using System.Collections;
using System.Globalization;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Profile;

/// <summary>
/// Makes an avatar the current player's, offering a premium account first for a premium one, and uploads a picture of
/// his own as a new one.
/// </summary>
public static class ChangeAvatarController
{
    /// <summary>
    /// Travels as the message of the exception thrown in Read to OnTransferFailed, which recognises
    /// an oversized picture by it.
    /// </summary>
    const string BadFileLength = "BAD_FILE_LENGTH";

    /// <summary>
    /// Holds the post from its sending until its reply has been read; the upload's progress comes
    /// from it.
    /// </summary>
    static readonly SessionLocal<HttpJob?> _uploadingAvatar = new();

    public static bool IsUploadingAvatar => _uploadingAvatar.Value != null;

    public static float UploadingAvatarProgress => _uploadingAvatar.Value?.UploadProgress ?? 0;

    public static void OnLogin() => ChangeAvatarModel.Init();

    public static void OnLogout() => ChangeAvatarModel.Clear();

    /// <summary>Makes sure the player's uploads are known, from his own profile.</summary>
    public static void InitModel(Action<bool>? onResponse)
    {
        // Uploads that are already known are answered at once, without a request.
        if (ChangeAvatarModel.CustomAvatarsInited)
        {
            onResponse?.Invoke(true);
            return;
        }
        ProfileController2.SendGetProfileData(
            PlayerModel.CurrPlayerName,
            (data, _) => onResponse?.Invoke(data != null)
        );
    }

    /// <summary>Whether the player holds a premium account or subscription, which every avatar is open to.</summary>
    public static bool HasPremium =>
        BaseModel.PremiumServices?.GetPremiumAccountOrSubscriptionService() is { Expired: false };

    public static void SelectAvatar(string avatarId, Action<bool>? onResponse)
    {
        // Only an id from the premium set can lead to the proposition; a regular avatar or the
        // player's own upload goes straight to the server.
        if (!ChangeAvatarModel.PremiumAvatars.Contains(avatarId) || HasPremium)
        {
            OnChangeAvatarConfirmed(avatarId, true, onResponse);
            return;
        }
        PremiumServicesView.ShowBuyPremiumAccountProposition(
            QuorvaneLocalization.getValue("PREMIUM_BUY_ACCOUNT_FOR_AVATARS"),
            confirmed => OnChangeAvatarConfirmed(avatarId, confirmed, onResponse)
        );
    }

    public static void OnChangeAvatarConfirmed(string avatarId, bool confirmed, Action<bool>? onResponse)
    {
        // A declined proposition still answers, with false, so that a caller showing a waiting
        // arrow can take it down.
        if (!confirmed)
        {
            onResponse?.Invoke(false);
            return;
        }
        var request = new CommandData(ServerCommand.ProfileChangeUserAvatar);
        request.SetString("avatar", avatarId);
        NetworkCommandsProcessor.SendToServer(
            request,
            success =>
            {
                // The own avatar is updated before the caller is told, so the callback runs with
                // the change already made.
                if (success)
                    PlayerShortInfoManager.UpdateOwnAvatar(avatarId);
                onResponse?.Invoke(success);
            }
        );
    }

    /// <summary>Reads the picture at the address and uploads it; one upload at a time, a second is refused.</summary>
    public static void UploadAvatar(string filePath, Action<bool>? onComplete)
    {
        if (IsUploadingAvatar)
        {
            onComplete?.Invoke(false);
            return;
        }
        MainLoopInstance.Run(UploadingAvatar(filePath, onComplete));
    }

    static IEnumerator UploadingAvatar(string path, Action<bool>? onComplete)
    {
        // The file is read on a pool thread, and the loop gives up one frame at a time until it is
        // done, so the game keeps running meanwhile.
        var reading = Read(path);
        while (!reading.IsCompleted)
            yield return null;
        // Stays empty after an unreadable file, a failed post or a refused reply, so one length
        // check below covers each of these failures.
        string avatarId = "";
        // A failed task wraps its error in an AggregateException; the inner exception carries the
        // message that OnTransferFailed examines.
        if (!reading.IsCompletedSuccessfully)
            OnTransferFailed(reading.Exception?.InnerException?.Message ?? "");
        else
        {
            _uploadingAvatar.Value = Http.Post(ProfileConfig.uploadurl, Form(path, reading.Result));
            yield return _uploadingAvatar.Value;
            if (_uploadingAvatar.Value.Failed)
                OnTransferFailed(_uploadingAvatar.Value.Error);
            else
                avatarId = ReadReply(_uploadingAvatar.Value.Text);
        }
        // Cleared before the alerts and the callback, so that IsUploadingAvatar is false by then
        // and the callback may start another upload.
        _uploadingAvatar.Value = null;
        bool result = avatarId.Length > 0;
        if (!result)
            PopUpController.Instance.showAlertWithMessageKey("AVATAR_UPLOAD_FAILED");
        else
        {
            // The price leaves the local count only once an id has come back; a failed upload
            // takes nothing off it.
            PlayerModel.CurrPlayer?.SubtractFromEntitiesCount(EntityType.Deuterium, ProfileConfig.customAvatarPrice);
            PopUpController.Instance.showAlertWithMessageKey("AVATAR_UPLOAD_SUCCESS");
            ChangeAvatarModel.AddCustomAvatar(avatarId);
            PlayerShortInfoManager.UpdateOwnAvatar(avatarId);
        }
        onComplete?.Invoke(result);
    }

    static ProfileConfig ProfileConfig => ConfigController.Instance.getConfig<ProfileConfig>();

    /// <summary>A picked picture is a file on this device; an address of the web is fetched.</summary>
    static Task<byte[]> Read(string path)
    {
        if (!Uri.TryCreate(path, UriKind.Absolute, out var address) || !address.IsFile)
            return Task.FromException<byte[]>(new IOException("The picture is not a file of this device."));
        return Task.Run(() =>
        {
            var file = new FileInfo(address.LocalPath);
            // The length is checked before the bytes are loaded, which keeps an oversized file out
            // of memory; one of exactly the limit passes.
            if (file.Length > Http.DefaultSizeLimit)
                throw new IOException(BadFileLength);
            return File.ReadAllBytes(file.FullName);
        });
    }

    /// <summary>
    /// Adds an alert of its own only for an oversized picture; the general failure alert follows
    /// from UploadingAvatar in either case.
    /// </summary>
    static void OnTransferFailed(string error)
    {
        DebugLog.Error("Error during upload: " + error);
        if (error.Contains(BadFileLength, StringComparison.Ordinal))
            PopUpController.Instance.showAlertWithMessageKey("AVATAR_TO_LARGE");
    }

    /// <summary>The picture and the name, and the proof that the form comes from this login, which the secret never leaves.</summary>
    static MultipartFormDataContent Form(string path, byte[] picture)
    {
        string name = PlayerModel.CurrPlayerName;
        // Taken once, because the form carries this time both as a field and inside the signature,
        // and the two must agree.
        long time = AppGlobalVariables.ServerTick;
        string fileName = Path.GetFileName(new Uri(path).LocalPath);
        var file = new ByteArrayContent(picture);
        // The type comes from the file's extension, not from its content: "Photo.PNG" is sent as
        // image/png.
        file.Headers.ContentType = new MediaTypeHeaderValue(
            "image/" + Path.GetExtension(fileName).TrimStart('.').ToLowerInvariant()
        );
        return new MultipartFormDataContent
        {
            { file, "avatar_file", fileName },
            { new StringContent(name), "name" },
            { new StringContent(time.ToString(CultureInfo.InvariantCulture)), "time" },
            { new StringContent(Signature(name, time, picture)), "signature" },
        };
    }

    /// <summary>Keyed by the login's secret, over who sends the picture, when, and the picture's hash.</summary>
    public static string Signature(string name, long time, byte[] picture)
    {
        // The signed text is three lines: for the name Ann and the time 5 it is "Ann", "5" and the
        // 64 lowercase hex digits of the picture's SHA-256. Order, separator, digit format and
        // letter case all change the result, so whoever verifies the signature has to build
        // exactly the same text.
        string text = string.Join(
            '\n',
            name,
            time.ToString(CultureInfo.InvariantCulture),
            Convert.ToHexStringLower(SHA256.HashData(picture))
        );
        byte[] key = Encoding.UTF8.GetBytes(AppGlobalVariables.ClientId ?? "");
        return Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>The new avatar's id, or empty when the service refused or said nothing readable.</summary>
    static string ReadReply(string text)
    {
        DebugLog.Info(text);
        if (
            CommandDataConverter.FromJsonStringToCommandData(text, "UploadAvatar") is not { } reply
            || !reply.ContainsKey("result")
        )
            return "";
        if (!reply.GetBool("result", false))
        {
            // The service's reason is shown under its own message key; the empty id returned next
            // then brings up the general failure alert as well.
            PopUpController.Instance.showAlertWithMessageKey(reply.GetStringOrEmpty("error"));
            return "";
        }
        return reply.GetStringOrEmpty("guid");
    }
}
