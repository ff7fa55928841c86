/*
 * Shows one of three lights on a cell and plays one clip forwards to bring it in and backwards to
 * take it away. Hexagon calls Init once the view is under its parent, then SetState for each
 * change; FrameTick switches the object off when the backward clip has ended.
 */
namespace Quorvane.Client.Base;

/// <summary>The light on a cell that tells whether the building being placed may stand there.</summary>
public class HexHighlightView : Behaviour
{
    public string AppearAnimName = "HighlightAppear";

    [Wired]
    internal SceneObject _canBuild = null!;

    [Wired]
    internal SceneObject _available = null!;

    [Wired]
    internal SceneObject _error = null!;

    [Wired]
    internal ClipPlayer _animation = null!;

    public Hexagon.HighlightState State { get; private set; }

    /// <summary>Lays the view on its cell; the same <paramref name="forward"/> for all cells turns them all alike.</summary>
    public void Init(Vector3 forward)
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LookAt(Transform.Position + Transform.Parent!.Forward, forward);
        SetState(Hexagon.HighlightState.Hidden);
        // Going from None to Hidden starts the backward clip, so the lights are switched off to
        // keep it unseen.
        ShowChildOf(Hexagon.HighlightState.Hidden);
    }

    public void SetState(Hexagon.HighlightState state)
    {
        if (state == State)
            return;
        (var previous, State) = (State, state);
        if (state == Hexagon.HighlightState.Hidden)
        {
            // The light last shown stays on while the clip runs back from its end.
            PlayAppear(speed: -1, from: 1);
            return;
        }
        // FrameTick may have switched the object off, so it is made active before the clip plays.
        SceneObject.SetActive(true);
        if (state != Hexagon.HighlightState.None)
            ShowChildOf(state);
        // A change between visible states, such as Ok to Error, only swaps the child.
        if (previous == Hexagon.HighlightState.Hidden)
            PlayAppear(speed: 1, from: 0);
    }

    protected override void FrameTick()
    {
        if (State == Hexagon.HighlightState.Hidden && !_animation.IsPlaying(AppearAnimName))
            SceneObject.SetActive(false);
    }

    void ShowChildOf(Hexagon.HighlightState state)
    {
        _canBuild.SetActive(state == Hexagon.HighlightState.Ok);
        _available.SetActive(state == Hexagon.HighlightState.Available);
        _error.SetActive(state == Hexagon.HighlightState.Error);
    }

    void PlayAppear(float speed, float from)
    {
        var clip = _animation[AppearAnimName];
        (clip.Speed, clip.Progress) = (speed, from);
        _animation.Play(AppearAnimName);
    }
}
