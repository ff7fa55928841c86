/*
 * Shows one clan member as a numbered row and offers the profile, a message or expulsion. ClanView
 * refills the row through Show at each redraw, and the buttons act on the member given last.
 * Profile and message go to the feature windows, expulsion to ClanController after a confirmation.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>A member of a clan in the clan window, with what may be done about him.</summary>
public class ClanMemberView : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _position,
        _role;

    [Wired]
    internal AvatarView _avatar = null!;

    [Wired(Optional = true)]
    internal SceneObject? _oddBackground,
        _evenBackground;

    /// <summary>
    /// Null until the first Show; the three button handlers do nothing while it is.
    /// </summary>
    ClanMemberModel? _member;

    public ClanMemberModel? Member => _member;

    public void Show(ClanMemberModel member, int position)
    {
        _member = member;
        _position?.Text = position.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _role?.Text = member.LocalizedRole;
        _avatar.SetUser(member.Name);
        // Positions start at 1, so the first row has the odd background and the second the even
        // one.
        _oddBackground?.SetActive(position % 2 == 1);
        _evenBackground?.SetActive(position % 2 == 0);
    }

    public void OnProfilePressed()
    {
        if (_member != null)
            Registered<IFeatureWindows>.Current.ShowProfile(_member.Name);
    }

    public void OnMessagePressed()
    {
        if (_member != null)
            Registered<IFeatureWindows>.Current.WriteTo(_member.Name);
    }

    /// <summary>The server decides who may expel; the button is there for everybody.</summary>
    public void OnExpelPressed()
    {
        // The local keeps the member the button was pressed for, even if a redraw gives this row
        // to someone else while the question is open.
        if (_member is not { } member)
            return;
        ConfirmationPopup.Show(
            confirmed =>
            {
                // No callback is passed, so the row stays as it is until ClanView redraws it.
                if (confirmed)
                    ClanController.SendKick(member.Name);
            },
            QuorvaneLocalization.getValue("EXPELL_CONFIRMATION")
        );
    }
}
