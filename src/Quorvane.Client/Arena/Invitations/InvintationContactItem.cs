using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>One name in the list of players to invite, with its invite button until an answer comes.</summary>
public class InvintationContactItem : Behaviour
{
    [Wired]
    internal LabelWidget _name = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    [Wired]
    internal SceneObject _buttonParent = null!;

    internal string mName = "";
    Action<string, Action<bool>>? _onInvitePressed;

    public string ShownName => mName;

    public void Show(string name, bool alreadyInvited, Action<string, Action<bool>> onInvitePressed)
    {
        _name.Text = Markup.Escape(name);
        mName = name;
        _buttonParent.SetActive(!alreadyInvited);
        _onInvitePressed = onInvitePressed;
    }

    public void InviteClick()
    {
        _waiting?.ShowWaiting();
        _onInvitePressed?.Invoke(mName, SendInviteUserInBattleResponce);
    }

    /// <summary>Whatever the answer, the name is not offered again.</summary>
    public void SendInviteUserInBattleResponce(bool success)
    {
        if (!this.Exists())
            return;
        _waiting?.Hide();
        _buttonParent.SetActive(false);
    }
}
