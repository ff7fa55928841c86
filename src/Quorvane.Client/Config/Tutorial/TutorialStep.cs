using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Config;

/// <summary>One step of a tutorial chapter: what the player is asked to do, how long it may take, and the tip that goes with it.</summary>
public abstract class TutorialStep(TutorialStepSettings settings)
{
    /// <summary>The advisors in the order of <see cref="Advisors"/>, for the step editor.</summary>
    public static readonly string[] AdvisorNames = Enum.GetNames<Advisors>();

    /// <summary>While the step is not running, or once its time limit fired.</summary>
    const long NotActivated = long.MaxValue;

    internal string _name = settings.Name;
    event Action? _onCompleted;
    long _activatedTime = NotActivated;
    bool _tipShowedSinceBecameActive;

    /// <summary>Seconds after which the step completes by itself; 0 or less for no limit.</summary>
    public float Duration { get; set; } = settings.Duration;

    public string Name => _name == "" ? DefaultDebugName : _name;

    /// <summary>A step that stays out of reach sends the chapter back to the last milestone.</summary>
    public bool IsMilestone { get; set; } = settings.IsMilestone;

    /// <summary>An optional step never holds the chapter up: the steps after it may be done while it is current.</summary>
    public bool IsOptional { get; set; } = settings.IsOptional;

    /// <summary>A facultative step that stays out of reach is skipped rather than sending the chapter back.</summary>
    public bool IsFacultative { get; set; } = settings.IsFacultative;

    public string OnCurrentTipKey { get; set; } = settings.OnCurrentTipKey;
    public Advisors OnCurrentTipAdvisor { get; set; } = settings.OnCurrentTipAdvisor;

    /// <summary>What every kind of step shares, as it stands now; a clone starts from it.</summary>
    public TutorialStepSettings Settings =>
        new(Name, IsMilestone, IsOptional, IsFacultative, OnCurrentTipKey, OnCurrentTipAdvisor, Duration);

    public bool IsInActiveTutorial { get; set; }

    public abstract string DefaultDebugName { get; }

    /// <summary>Whether the player can do the step now.</summary>
    public abstract bool IsAccessible { get; }

    /// <summary>The step's row in the list of the tutorial editor.</summary>
    public virtual string DebugRow =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}{1}{2}{3}",
            IsOptional ? "O " : "",
            IsFacultative ? "F " : "",
            IsMilestone ? "M " : "",
            Name
        );

    /// <summary>Draws the step's editable fields; the kinds add theirs after these.</summary>
    public virtual void OnEditingGUI(ITutorialStepEditor editor)
    {
        _name = editor.Text("Name", Name);
        IsMilestone = editor.Toggle("Is milestone", IsMilestone);
        IsOptional = editor.Toggle("Is optional", IsOptional);
        IsFacultative = editor.Toggle("Is facultative", IsFacultative);
        editor.Label("TIP (On step became current)");
        OnCurrentTipKey = editor.Text("", OnCurrentTipKey);
        OnCurrentTipAdvisor = (Advisors)editor.Toolbar((int)OnCurrentTipAdvisor, AdvisorNames);
        Duration = editor.Number("Max duration", Duration);
    }

    public virtual void OnBecameCurrentStep()
    {
        Playback.ClearAdvisorNotifications();
        _activatedTime = AppGlobalVariables.ClientTick;
        _tipShowedSinceBecameActive = false;
        Update();
    }

    public virtual void OnTutorialStart() => IsInActiveTutorial = true;

    public virtual void OnTutorialEnd() => IsInActiveTutorial = false;

    public virtual void Update()
    {
        // Single precision, as the limit has always been compared; the idle value would wrap in whole numbers.
        if (Duration > 0 && Duration * 1000f + _activatedTime < AppGlobalVariables.ClientTick)
        {
            _activatedTime = NotActivated;
            Complete();
        }
        if (!_tipShowedSinceBecameActive && Playback.IsCurrentInPlayingChapter(this) && IsAccessible)
        {
            _tipShowedSinceBecameActive = true;
            ShowTip(OnCurrentTipKey, OnCurrentTipAdvisor);
        }
    }

    public abstract TutorialStep Clone();

    public void OnCompleted() => _onCompleted?.Invoke();

    public void SubscribeOnCompleted(Action responder) => _onCompleted += responder;

    public void UnsubscribeOnCompleted(Action responder) => _onCompleted -= responder;

    public static void ShowTip(string tipKey, Advisors advisor)
    {
        if (tipKey != "")
            Playback.ShowTip(tipKey, advisor);
    }

    /// <summary>Reports the step done to the chapter that plays; dropped when none does.</summary>
    protected void Complete() => Playback.Complete(this);

    protected bool CountsAsCompleted => Playback.IsCompleted(this);

    static ITutorialPlayback Playback => Registered<ITutorialPlayback>.Current;
}
