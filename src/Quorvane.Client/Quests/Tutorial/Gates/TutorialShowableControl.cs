/*
 * Registers with the model by name and lets it call Show or Hide, which switch a separate wired
 * object, so this control itself can stay active while hidden.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>A part of the interface that tutorial steps show or hide by name, and that otherwise follows its default.</summary>
public class TutorialShowableControl : Behaviour, ITutorialShowable
{
    public string ShowableName = "";
    internal bool _shownByDefault;

    [Wired(Optional = true)]
    internal SceneObject? _objToShow;

    public bool IsHidden { get; private set; }

    public bool ShownByDefault
    {
        get => _shownByDefault;
        set
        {
            if (value == _shownByDefault)
                return;
            _shownByDefault = value;
            // Registering again makes the model apply the new default.
            SetShowableName(ShowableName);
        }
    }

    public void SetShowableName(string name)
    {
        // Has to come before the rename, because removal goes by the old name.
        Unregister();
        ShowableName = name;
        TutorialHideableButtonsModel.AddShowable(this);
    }

    public virtual void Show() => SetHidden(false);

    public virtual void Hide() => SetHidden(true);

    protected override void EnableHook() => TutorialHideableButtonsModel.AddShowable(this);

    protected override void DestroyHook() => Unregister();

    void SetHidden(bool hidden)
    {
        IsHidden = hidden;
        // Without a wired object only IsHidden changes.
        _objToShow.OrNull()?.SetActive(!hidden);
    }

    void Unregister()
    {
        // The name may be registered to another control, which must keep its entry.
        if (TutorialHideableButtonsModel.Showables.Contains(this))
            TutorialHideableButtonsModel.RemoveShowable(ShowableName);
    }
}
