namespace Quorvane.Client.Trade;

/// <summary>The bid input of an auction row with its arrows, switched off while the player leads another lot.</summary>
public class AuctionInputBahaviour : Behaviour
{
    [Wired(Optional = true)]
    internal InputWidget? input;

    [Wired(Optional = true)]
    internal SceneObject? arrowUp,
        arrowDown,
        applyBtn;

    public bool IsEnabled { get; private set; } = true;

    public void EnableObj() => Switch(true);

    public void DisableObj() => Switch(false);

    void Switch(bool enabled)
    {
        IsEnabled = enabled;
        input?.Enabled = enabled;
        arrowUp?.SetActive(enabled);
        arrowDown?.SetActive(enabled);
        if (applyBtn?.Get<ButtonWidget>() is { } apply)
            apply.IsEnabled = enabled;
    }
}
