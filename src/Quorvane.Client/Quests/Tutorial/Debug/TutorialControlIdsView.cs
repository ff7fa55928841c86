/*
 * Draws debug labels over tutorial controls or over hideable and showable parts. Setting one of
 * the two mode properties to true turns the other off, subscribes to the matching model's events
 * and labels what is already there; later changes arrive through those events. Labels are copies
 * of one hidden template and are found again by their text, which serves as their key. The mode
 * flags belong to the session and not to the view, and FirstFrameHook uses the stored one to start
 * the control labels again.
 */
using System.Collections;
using System.Globalization;
using Quorvane.Client.Core;

namespace Quorvane.Client.Quests;

/// <summary>
/// For tutorial authors: a label on every tutorial control on screen with its key, or, in the other mode, the name
/// of every hideable and showable part. The two modes exclude each other.
/// </summary>
public class TutorialControlIdsView : Behaviour
{
    public const string TemplateName = "TutorialDebugInfoUI";

    static readonly SessionLocal<bool> _viewActivated = new();
    static readonly SessionLocal<bool> _showableHideableViewActivated = new();

    [Wired]
    internal LabelWidget _labelTemplate = null!;

    readonly List<LabelWidget> _views = [];

    public static TutorialControlIdsView? Instance
    {
        get => InSession<TutorialControlIdsView?>.Value;
        private set => InSession<TutorialControlIdsView?>.Value = value;
    }

    public IReadOnlyList<LabelWidget> Views => _views;

    /// <summary>The mode outlives the view, so that a view made later starts in it.</summary>
    public bool ViewActivated
    {
        get => _viewActivated.Value;
        set
        {
            _viewActivated.Value = value;
            var controls = TutorialControlsModel.Instance;
            // Handlers are taken off first, so setting true twice doesn't attach them twice.
            controls.OnControlActivated -= ShowControlLabel;
            controls.OnControlDeactivated -= HideControlLabelWithDelays;
            if (!value)
            {
                // Clears all labels, whichever mode made them.
                HideAllViews();
                return;
            }
            // The false branch of that setter doesn't touch this property, so the two setters
            // can't call each other without end. It also removes the other mode's labels before
            // new ones are made.
            ShowableHideableViewActivated = false;
            controls.OnControlActivated += ShowControlLabel;
            controls.OnControlDeactivated += HideControlLabelWithDelays;
            // Walks a copy, so a change to the live list during the loop can't break it.
            foreach (var control in controls.ActiveControls.ToList())
                ShowControlLabel(control);
        }
    }

    public bool ShowableHideableViewActivated
    {
        get => _showableHideableViewActivated.Value;
        set
        {
            _showableHideableViewActivated.Value = value;
            UnsubscribeHideables();
            if (value)
            {
                // Must come before the labels are made, because it ends in HideAllViews, which
                // would wipe them.
                ViewActivated = false;
                TutorialHideableButtonsModel.OnShowableAdded += ShowShowable;
                TutorialHideableButtonsModel.OnShowableRemoved += HideShowable;
                TutorialHideableButtonsModel.OnHideableAdded += ShowHideable;
                TutorialHideableButtonsModel.OnHideableRemoved += HideHideable;
                foreach (var showable in TutorialHideableButtonsModel.Showables.ToList())
                    ShowShowable(showable);
                foreach (var hideable in TutorialHideableButtonsModel.Hideables.ToList())
                    ShowHideable(hideable);
                return;
            }
            // Removes labels name by name rather than all at once, so the labels of controls
            // aren't swept away with them.
            foreach (var showable in TutorialHideableButtonsModel.Showables.ToList())
                HideShowable(showable);
            foreach (var hideable in TutorialHideableButtonsModel.Hideables.ToList())
                HideHideable(hideable);
        }
    }

    /// <summary>A control that is being made may not stand in place yet, so its label waits for the frame's end.</summary>
    public void ShowControlLabel(TutorialControl control)
    {
        if (control.PlacedInHierarchy)
            InitControlLabel(control);
        else
            StartRoutine(AtEndOfFrame(() => InitControlLabel(control), 1));
    }

    /// <summary>A label still waiting for its frame's end is removed two frames later.</summary>
    public void HideControlLabelWithDelays(TutorialControl control)
    {
        if (GetView(control.IdString()) == null)
            StartRoutine(AtEndOfFrame(() => HideControlLabel(control), 2));
        else
            HideControlLabel(control);
    }

    public void InitControlLabel(TutorialControl control)
    {
        // Tested again because the control may have been destroyed or moved while the label
        // waited. An id of -1 is the default of a control that was given none, and gets no label.
        if (control.Exists() && control.PlacedInHierarchy && control.Id != -1)
            AddView(control.IdString(), control.GetScreenPos());
    }

    public void HideControlLabel(TutorialControl control) => RemoveView(control.IdString());

    public void AddView(string text, Vector2 screenPos)
    {
        // The text is the key, so a second label with the same text is refused and the first
        // stays.
        if (GetView(text) != null)
        {
            DebugLog.Warning(
                string.Format(CultureInfo.InvariantCulture, "WARNING: name {0} cant be shown multiple times", text)
            );
            return;
        }
        // The copy goes under the template's parent, so screenPos is read in the same space as the
        // template's own position.
        var copy = ClassUtils.Instantiate(_labelTemplate.SceneObject, _labelTemplate.Transform.Parent);
        copy.Transform.LocalScale = _labelTemplate.Transform.LocalScale;
        var label = copy.Get<LabelWidget>()!;
        label.Text = text;
        copy.Transform.LocalPosition = new Vector3(screenPos, 0);
        // The template is kept inactive, so a copy has to be switched on.
        copy.SetActive(true);
        _views.Add(label);
    }

    public LabelWidget? GetView(string idString) => _views.Find(view => view.Text == idString);

    public void RemoveView(string text)
    {
        // A text without a label is ignored, so the hide methods may be called for items that were
        // never shown.
        if (GetView(text) is not { } view)
            return;
        _views.Remove(view);
        view.SceneObject.Destroy();
    }

    public void HideAllViews()
    {
        // RemoveView changes _views, so the loop needs a copy.
        foreach (var view in _views.ToList())
            RemoveView(view.Text);
        DebugLog.Info("All tutorial controls hidden");
    }

    public void ShowShowable(TutorialShowableControl item)
    {
        // The parent's state counts, not the item's own, so a part that is itself switched off
        // still gets its label. An item without a parent gets none.
        if (item.Exists() && item.Transform.Parent is { SceneObject.IsActiveInScene: true })
            AddView(item.ShowableName, TutorialControl.UITransformCooToScreen(item.Transform).AsVector2());
    }

    public void HideShowable(TutorialShowableControl item) => RemoveView(item.ShowableName);

    public void ShowHideable(TutorialHideableControl item)
    {
        if (item.Exists() && item.Transform.Parent is { SceneObject.IsActiveInScene: true })
            AddView(item.HideableName, TutorialControl.UITransformCooToScreen(item.Transform).AsVector2());
    }

    public void HideHideable(TutorialHideableControl item) => RemoveView(item.HideableName);

    protected override void CreateHook()
    {
        _labelTemplate.SceneObject.SetActive(false);
        Instance = this;
    }

    protected override void FirstFrameHook()
    {
        // Assigning the stored value again runs the setter, which subscribes this view and labels
        // the controls present.
        if (_viewActivated.Value)
            ViewActivated = true;
    }

    protected override void DestroyHook()
    {
        // A newer view may have taken the place already, and then it stays.
        if (Instance == this)
            Instance = null;
        // The models outlive the view and would go on calling a destroyed one.
        TutorialControlsModel.Instance.OnControlActivated -= ShowControlLabel;
        TutorialControlsModel.Instance.OnControlDeactivated -= HideControlLabelWithDelays;
        UnsubscribeHideables();
    }

    void UnsubscribeHideables()
    {
        TutorialHideableButtonsModel.OnShowableAdded -= ShowShowable;
        TutorialHideableButtonsModel.OnShowableRemoved -= HideShowable;
        TutorialHideableButtonsModel.OnHideableAdded -= ShowHideable;
        TutorialHideableButtonsModel.OnHideableRemoved -= HideHideable;
    }

    /// <summary>
    /// Runs the action after that many frame ends. A label waits for 1 and its removal for 2, so
    /// the removal comes after the label it has to find.
    /// </summary>
    static IEnumerator AtEndOfFrame(Action action, int frames)
    {
        for (int i = 0; i < frames; i++)
            yield return Wait.EndOfFrame;
        action();
    }
}
