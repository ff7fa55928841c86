using Quorvane.Client.Config;

namespace Quorvane.Client.Interface;

/// <summary>A window placed in a scene, outside the popup stack; the base refuses taps while any is open.</summary>
public class Dialog : Behaviour
{
    static readonly List<object> _dialogs = [];
    static Dialog? _previous;

    internal WidgetListener[] _buttonsClose = [];
    internal WidgetListener[] _buttonsOk = [];
    internal WidgetListener[] _buttonsBack = [];

    /// <summary>The first dialog has opened.</summary>
    public static event EventHandler? DialogShown;
    public static event EventHandler? AllDialogsClosed;

    public event EventHandler? onShown;
    public event EventHandler? onClosed;

    public static int DialogCount => _dialogs.Count;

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

    public static void RemoveEventListeners() => DialogShown = AllDialogsClosed = null;

    public static void AddOpenedDialog(object dialog)
    {
        if (_dialogs.Contains(dialog))
            return;

        _dialogs.Add(dialog);
        if (_dialogs.Count == 1)
            DialogShown?.Invoke(null, EventArgs.Empty);
    }

    public static void RemoveOpenedDialog(object dialog)
    {
        if (_dialogs.Remove(dialog) && _dialogs.Count == 0)
            AllDialogsClosed?.Invoke(null, EventArgs.Empty);
    }

    public virtual void Show()
    {
        if (!AppGlobalVariables.getUIStrategy.isAccessClickOnBuildings)
            return;

        _previous = this;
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

        if (_previous.Exists())
            ShowPreviousWindow();
        else
            DebugLog.Warning("No previous dialog");
    }

    /// <summary>Shows the dialog that was shown last, which may be this one.</summary>
    public virtual void ShowPreviousWindow() => _previous.OrNull()?.Show();

    protected override void FirstFrameHook()
    {
        foreach (var button in _buttonsClose.Concat(_buttonsOk))
            button.Clicked += _ => Hide(false);
        foreach (var button in _buttonsBack)
            button.Clicked += _ => Hide(true);
    }

    protected override void DestroyHook() => Hide(false);
}
