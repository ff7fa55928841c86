/*
 * Lists the clans that have invited the player, one ClanInvitationView each, in the order of
 * ClansModel. EnableHook subscribes and draws the first time, each later notification redraws the
 * whole list through UpdateView, and DisableHook unsubscribes, so the window follows the model
 * only while it is enabled.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>The window of the invitations that clans have sent the player.</summary>
public class ClanInvitationsView : Behaviour, IObserver
{
    public const string PopupName = "Clan/ClanInvitationsPopup";

    [Wired]
    internal ClanInvitationView _template = null!;

    [Wired]
    internal TableLayout _table = null!;

    [Wired(Optional = true)]
    internal SceneObject? _existingParent;

    [Wired(Optional = true)]
    internal LabelWidget? _count;

    readonly List<ClanInvitationView> _rows = [];

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    void IObserver.UpdateData(IObservable data) => UpdateView();

    void UpdateView()
    {
        var incoming = ClansModel.Instance.InvitesIncoming;
        _template.SceneObject.SetActive(false);
        // The number of rows is settled first, because the loop pairs row i with invitation i.
        AppUtils.AdjustViewsCount(_rows, _table.SceneObject, _template, incoming.Count, sortedNames: true);
        for (int i = 0; i < incoming.Count; i++)
            _rows[i].Show(incoming[i]);
        // With no invitations this part is hidden and the counter reads 0.
        _existingParent?.SetActive(incoming.Count > 0);
        _count?.Text = incoming.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MainLoopInstance.RepositionAfterSmallDelay(_table);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        ClansModel.Instance.AddObserver(this);
        // Subscribing reports only later changes, so the current list is drawn here.
        UpdateView();
    }

    protected override void DisableHook() => ClansModel.Instance.RemoveObserver(this);
}
