namespace Quorvane.Client.Interface;

/// <summary>What the client's checkboxes share: a state, radio groups of their own kind, and the reports of a change.</summary>
public abstract class CheckboxBehaviour<TSelf> : Behaviour
    where TSelf : CheckboxBehaviour<TSelf>
{
    public SpriteWidget? checkSprite;
    public ClipPlayer? checkAnimation;
    public bool startsChecked = true;
    public Transform? radioButtonRoot;
    public bool optionCanBeNone;
    public SceneObject? eventReceiver;
    public string? functionName = "OnActivate";

    /// <summary>Makes the parent the root of the group, unless a root is set.</summary>
    public bool option;

    protected bool mChecked;
    bool mStarted;

    /// <summary>The checkbox that sent its message last.</summary>
    static readonly SessionLocal<TSelf?> currentHeld = new();
    public static TSelf? current
    {
        get => currentHeld.Value;
        private set => currentHeld.Value = value;
    }

    public Action<bool>? onStateChange { get; set; }

    /// <summary>A started member of a group is unchecked only by checking another.</summary>
    public bool isChecked
    {
        get => mChecked;
        set
        {
            if (value || radioButtonRoot == null || optionCanBeNone || !mStarted)
                Set(value);
        }
    }

    protected virtual bool MayAnimate => true;

    public void OnClick()
    {
        if (Enabled)
            isChecked = !mChecked;
    }

    public void Set(bool state)
    {
        if (!mStarted)
        {
            mChecked = startsChecked = state;
            ShowStart();
            return;
        }
        if (state == mChecked)
            return;

        if (state)
            UncheckOthers();
        mChecked = state;
        if (checkSprite.Exists())
            ShowChange(checkSprite, state);
        Report();
        if (MayAnimate)
            Animate(state);
    }

    protected abstract void ShowNow(SpriteWidget mark, bool state);

    protected virtual void ShowChange(SpriteWidget mark, bool state) => ShowNow(mark, state);

    protected override void CreateHook()
    {
        ShowStart();
        if (option)
            radioButtonRoot ??= Transform.Parent;
        option = false;
    }

    protected override void FirstFrameHook()
    {
        eventReceiver ??= SceneObject;
        mStarted = true;
        mChecked = !startsChecked;
        Set(startsChecked);
    }

    void ShowStart()
    {
        if (checkSprite.Exists())
            ShowNow(checkSprite, startsChecked);
    }

    void UncheckOthers()
    {
        foreach (var other in radioButtonRoot?.SceneObject.GetAllInChildren<TSelf>(includeInactive: true) ?? [])
        {
            if (other != this && other.radioButtonRoot == radioButtonRoot)
                other.Set(false);
        }
    }

    void Report()
    {
        onStateChange?.Invoke(mChecked);
        if (!eventReceiver.Exists() || string.IsNullOrEmpty(functionName))
            return;
        current = (TSelf)this;
        eventReceiver.Send(functionName, mChecked);
    }

    void Animate(bool forward)
    {
        if (!checkAnimation.Exists() || checkAnimation.Clips is not [var clip, ..])
            return;
        var state = checkAnimation[clip.Name];
        var from =
            state.IsPlaying ? state.Time
            : forward ? 0
            : state.Length;
        checkAnimation.Play(clip.Name);
        (state.Speed, state.Time) = (forward ? 1 : -1, from);
    }
}
