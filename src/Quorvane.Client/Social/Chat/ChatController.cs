namespace Quorvane.Client.Social;

/// <summary>Runs the chat.</summary>
public static class ChatController
{
    public static void SetOtherLangsMuted(bool muted)
    {
        SettingsController.SetSetting(SettingsEnum.ChatOtherLangsMuted, muted);
        ChatModel.IsOtherLangsMessagesMuted = muted;
    }
}
