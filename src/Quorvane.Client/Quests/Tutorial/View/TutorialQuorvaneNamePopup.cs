using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>The tutorial popup that presents the player by name; its next button leads on once the name is shown.</summary>
public class TutorialQuorvaneNamePopup : Behaviour
{
    static readonly SessionEvent<Action> OnChangeAsteroidClosedHeld = new();

    /// <summary>Raised by the next button once the name has been shown.</summary>
    public static event Action? OnChangeAsteroidClosed
    {
        add => OnChangeAsteroidClosedHeld.Add(value);
        remove => OnChangeAsteroidClosedHeld.Remove(value);
    }

    [Wired(Optional = true)]
    internal LabelWidget? QuorvaneName;

    bool _isNameShowed;

    public bool IsNameShowed => _isNameShowed;

    protected override void FrameTick()
    {
        if (QuorvaneName == null || _isNameShowed || string.IsNullOrEmpty(PlayerModel.CurrPlayerName))
            return;
        QuorvaneName.Text = PlayerModel.CurrPlayerName;
        _isNameShowed = true;
    }

    public void NextClicked()
    {
        if (_isNameShowed)
            OnChangeAsteroidClosedHeld.Handlers?.Invoke();
    }
}
