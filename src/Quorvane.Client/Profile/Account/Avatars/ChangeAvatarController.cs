namespace Quorvane.Client.Profile;

/// <summary>Makes an avatar the current player's, offering a premium account first for a premium one.</summary>
public static class ChangeAvatarController
{
    public static void OnLogin() => ChangeAvatarModel.Init();

    public static void OnLogout() => ChangeAvatarModel.Clear();

    /// <summary>Makes sure the player's uploads are known, from his own profile.</summary>
    public static void InitModel(Action<bool>? onResponse)
    {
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

    public static void SelectAvatar(string avatarId, Action<bool>? onResponse)
    {
        bool hasPremium = BaseModel.PremiumServices?.GetPremiumAccountOrSubscriptionService() is { Expired: false };
        if (!ChangeAvatarModel.PremiumAvatars.Contains(avatarId) || hasPremium)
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
                if (success)
                    PlayerShortInfoManager.UpdateOwnAvatar(avatarId);
                onResponse?.Invoke(success);
            }
        );
    }
}
