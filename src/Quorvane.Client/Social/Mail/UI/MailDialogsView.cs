using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>
/// The list of dialogs, newest first, with an edit mode that deletes the chosen ones. However many dialogs there are,
/// only a page of rows exists: they move along with the scrolling and show the dialogs that come into view.
/// </summary>
public class MailDialogsView : Behaviour, IObserver
{
    [Wired]
    internal MailDialogView _rowTemplate = null!;

    [Wired]
    internal GridLayout _table = null!;

    [Wired]
    internal ScrollView _panel = null!;

    /// <summary>Stand at the first and the last dialog, so that the scrolled area spans them all.</summary>
    [Wired(Optional = true)]
    internal Widget? _startScrollHelper,
        _endScrollHelper;

    [Wired(Optional = true)]
    internal SceneObject? _noDialogs;

    [Wired(Optional = true)]
    internal SceneObject? _editGroup,
        _normalGroup;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _deleteWaiting,
        _deleteAllWaiting;

    internal int _pageSize = 8;

    static readonly SessionLocal<List<string>> _orderedDialogsHeld = new(() => []);
    internal static List<string> _orderedDialogs => _orderedDialogsHeld.Value;
    readonly List<MailDialogView> _shownDialogs = [];
    readonly EndlessScroll<string, MailDialogView> _scroll;
    bool _edit;

    public MailDialogsView() => _scroll = new(_shownDialogs, ShowRow);

    public IReadOnlyList<MailDialogView> ShownDialogs => _shownDialogs.Where(row => row.SceneObject.IsActive).ToList();

    public void UpdateData(IObservable data) => Rebuild();

    public void OnEditPressed() => SetEdit(true);

    public void OnDonePressed() => SetEdit(false);

    public void OnDeleteSelectedPressed()
    {
        var chosen = ShownDialogs.Where(row => row.IsChosen).Select(row => row.PlayerName).ToList();
        RemoveOneByOne(chosen, _deleteWaiting);
    }

    /// <summary>Asks with the number of all dialogs, and removes all of them, not only those on screen.</summary>
    public void OnDeleteAllPressed()
    {
        var all = _orderedDialogs.ToList();
        if (all.Count == 0)
            return;
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (confirmed)
                    RemoveOneByOne(all, _deleteAllWaiting);
            },
            string.Format(
                CultureInfo.InvariantCulture,
                QuorvaneLocalization.getValue("MAIL_DELETE_DIALOGS_CONFIRMATION"),
                all.Count
            )
        );
    }

    protected override void EnableHook()
    {
        _rowTemplate.SceneObject.SetActive(false);
        MailModel.Instance?.AddObserver(this);
        Rebuild();
    }

    protected override void DisableHook() => MailModel.Instance?.RemoveObserver(this);

    protected override void FrameTick() => _scroll.Follow(_orderedDialogs, _rowTemplate, _panel, _table, _pageSize);

    void Rebuild()
    {
        SetEdit(false);
        _orderedDialogs.Clear();
        if (MailModel.Instance is { } model)
            foreach (string name in model.DialogPlayerNames)
            {
                long newest = model.GetDialogLastUpdateTime(name);
                int place = _orderedDialogs.FindIndex(other => model.GetDialogLastUpdateTime(other) < newest);
                _orderedDialogs.Insert(place < 0 ? _orderedDialogs.Count : place, name);
            }
        // One column whatever the width: a dialog's row is as wide as the list.
        _table.MaxPerLine = 1;
        bool any = _orderedDialogs.Count > 0;
        _startScrollHelper?.SceneObject.SetActive(any);
        _endScrollHelper?.SceneObject.SetActive(any);
        _scroll.Refill(_orderedDialogs, _rowTemplate, _panel, _table, _pageSize, _startScrollHelper, _endScrollHelper);
        _noDialogs?.SetActive(_orderedDialogs.Count == 0);
    }

    void ShowRow(string name, MailDialogView row)
    {
        row.Show(name, false);
        if (_edit)
            row.SetEdit(true);
    }

    void SetEdit(bool edit)
    {
        _edit = edit;
        _editGroup?.SetActive(edit);
        _normalGroup?.SetActive(!edit);
        foreach (var row in _shownDialogs)
            row.SetEdit(edit);
    }

    /// <summary>From the last to the first, each after the answer to the one before, whatever it was.</summary>
    void RemoveOneByOne(List<string> names, WaitingArrowWithBlackout? waiting)
    {
        waiting?.ShowWaiting();
        void Next()
        {
            if (names.Count == 0)
            {
                waiting.OrNull()?.Hide();
                if (this.Exists())
                    SetEdit(false);
                return;
            }
            string name = names[^1];
            names.RemoveAt(names.Count - 1);
            MailController.RemoveDialog(name, _ => Next());
        }
        Next();
    }
}
