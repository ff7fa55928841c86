using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>Shows one set of objects for the player's own things and another for somebody else's.</summary>
public class EnableForCurrPlayer : Behaviour
{
    internal List<SceneObject> _enableOnCurrPlayer = [];
    internal List<SceneObject> _enableOnOtherPlayer = [];

    /// <summary>Whether it follows changes of the shown base, rather than deciding once when enabled.</summary>
    internal bool _enableForShownPlayerIsCurr;

    public void UpdateView(long playerId)
    {
        var isCurrent = playerId == PlayerModel.CurrPlayer?.Id;
        _enableOnCurrPlayer.ForEach(shown => shown.SetActive(isCurrent));
        _enableOnOtherPlayer.ForEach(shown => shown.SetActive(!isCurrent));
    }

    protected override void EnableHook()
    {
        if (_enableForShownPlayerIsCurr)
            ShownSelection.OnCurrentIndexBaseChanged += FollowShownPlayer;
        FollowShownPlayer();
    }

    protected override void DisableHook() => ShownSelection.OnCurrentIndexBaseChanged -= FollowShownPlayer;

    void FollowShownPlayer()
    {
        if (ShownSelection.Player is { } shown)
            UpdateView(shown.Id);
    }
}
