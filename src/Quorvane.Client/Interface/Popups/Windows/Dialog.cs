/*
 * Shows and hides scene windows and keeps a shared list of those open, so that other code can ask
 * for the count or listen for the first opening and the last closing. Show and Hide switch the
 * scene object, update the list and then raise the dialog's own events. Show also records the
 * dialog in _previous, which Hide(true) uses to go back.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Interface;

/// <summary>A window placed in a scene, outside the popup stack; the base refuses taps while any is open.</summary>
public class Dialog : Behaviour
{
    static readonly SessionLocal<List<object>> _dialogs = new(() => []);
    static readonly SessionLocal<Dialog?> _previous = new();

    internal WidgetListener[] _buttonsClose = [];
    internal WidgetListener[] _buttonsOk = [];
    internal WidgetListener[] _buttonsBack = [];

    /// <summary>The first dialog has opened.</summary>
    static readonly SessionEvent<EventHandler> DialogShownHeld = new();
    public static event EventHandler? DialogShown
    {
        add => DialogShownHeld.Add(value);
        remove => DialogShownHeld.Remove(value);
    }
    static readonly SessionEvent<EventHandler> AllDialogsClosedHeld = new();
    public static event EventHandler? AllDialogsClosed
    {
        add => AllDialogsClosedHeld.Add(value);
        remove => AllDialogsClosedHeld.Remove(value);
    }

    public event EventHandler? onShown;
    public event EventHandler? onClosed;

    public static int DialogCount => _dialogs.Value.Count;

    public bool isVisible
    {
        get => SceneObject.IsActiveInScene;
        set
        {
            if (value)
                Show();
            else
                Hide(false);
        }
    }

    public static void RemoveEventListeners()
    {
        DialogShownHeld.Clear();
        AllDialogsClosedHeld.Clear();
    }

    /// <summary>
    /// Takes any object, so a window that is not a Dialog can be counted too. With A open, adding B
    /// raises nothing; AllDialogsClosed comes only when both have been removed.
    /// </summary>
    public static void AddOpenedDialog(object dialog)
    {
        if (_dialogs.Value.Contains(dialog))
            return;

        _dialogs.Value.Add(dialog);
        if (_dialogs.Value.Count == 1)
            DialogShownHeld.Handlers?.Invoke(null, EventArgs.Empty);
    }

    public static void RemoveOpenedDialog(object dialog)
    {
        // Remove gives false for a dialog that is not listed, so hiding twice does not raise
        // AllDialogsClosed twice.
        if (_dialogs.Value.Remove(dialog) && _dialogs.Value.Count == 0)
            AllDialogsClosedHeld.Handlers?.Invoke(null, EventArgs.Empty);
    }

    public virtual void Show()
    {
        // When the strategy refuses, nothing changes and no event is raised, so isVisible can
        // still be false after being set to true.
        if (!AppGlobalVariables.getUIStrategy.isAccessClickOnBuildings)
            return;

        _previous.Value = this;
        SceneObject.SetActive(true);
        AddOpenedDialog(this);
        onShown?.Invoke(this, EventArgs.Empty);
        AppGlobalVariables.getUIStrategy.handleBuildingDialog(SceneObject);
    }

    public virtual void Hide(bool goBack = false)
    {
        SceneObject.SetActive(false);
        RemoveOpenedDialog(this);
        onClosed?.Invoke(this, EventArgs.Empty);
        if (!goBack)
            return;

        if (_previous.Value.Exists())
            ShowPreviousWindow();
        else
            DebugLog.Warning("No previous dialog");
    }

    /// <summary>Shows the dialog that was shown last, which may be this one.</summary>
    public virtual void ShowPreviousWindow() => _previous.Value.OrNull()?.Show();

    /// <summary>
    /// The button arrays are read once, here; a button put into them later gets no handler.
    /// </summary>
    protected override void FirstFrameHook()
    {
        foreach (var button in _buttonsClose.Concat(_buttonsOk))
            button.Clicked += _ => Hide(false);
        foreach (var button in _buttonsBack)
            button.Clicked += _ => Hide(true);
    }

    /// <summary>
    /// A dialog destroyed while open would otherwise stay in the list and keep DialogCount above
    /// zero. onClosed is raised here as well, even if the dialog was already hidden.
    /// </summary>
    protected override void DestroyHook() => Hide(false);
}
