namespace Quorvane.Client.Social;

/// <summary>The state of the chat.</summary>
public static class ChatModel
{
    public static bool IsOtherLangsMessagesMuted { get; set; }
}
