/*
 * Serves three uses with one pooled view: Create makes black holes and starbase portals,
 * CreateDestinationMarker makes quest markers. Both take an object from BattleResourceContainer,
 * set it up with InitBlackHole and register it with the construction manager. InitBlackHole goes
 * through Init, which raises the created event and starts the Activity routine, and Destroy ends
 * that routine through blackHoleIsActive. Quest markers are also kept in a session list, which
 * ResetQuestDestinations empties before the markers of a battle are added.
 */
using System.Collections;
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Quests;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Battle;

/// <summary>A black hole; also a starbase's portal and the destination marker of a quest battle.</summary>
public class BlackHoleView : DurableConstructionView
{
    const float ActivityInterval = 10;
    const string QuestPortalName = "QUEST_PORTAL_";

    static readonly SessionLocal<List<BlackHoleView>> _questMarkerViews = new(() => []);

    internal float _defaultRadius = 300;
    int _radius;
    List<ParticleEmitter> _particles = [];
    /// <summary>
    /// The emitters' sizes as first created, index for index with _particles. InitBlackHole scales
    /// from these, so reusing a pooled view doesn't multiply one scaling by the next.
    /// </summary>
    float[] _particlesStartScales = [];

    [Wired(Optional = true)]
    internal EffectColorTweener? _colorTweener;
    bool blackHoleIsActive;

    public UserTeam Team { get; private set; }

    public static IReadOnlyList<BlackHoleView> QuestMarkers => _questMarkerViews.Value;

    static readonly SessionEvent<Action> OnBlackHoleCreatedHeld = new();
    public static event Action? OnBlackHoleCreated
    {
        add => OnBlackHoleCreatedHeld.Add(value);
        remove => OnBlackHoleCreatedHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnBlackHoleDestroyedHeld = new();
    public static event Action? OnBlackHoleDestroyed
    {
        add => OnBlackHoleDestroyedHeld.Add(value);
        remove => OnBlackHoleDestroyedHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnBlackHoleActiveHeld = new();
    public static event Action? OnBlackHoleActive
    {
        add => OnBlackHoleActiveHeld.Add(value);
        remove => OnBlackHoleActiveHeld.Remove(value);
    }

    public static BlackHoleView? Create(
        long id,
        long parentShellId,
        Vector3 pos,
        int radius,
        long endTime,
        bool isBlackHoleOrStarbasePortal,
        UserTeam team
    )
    {
        var container = BattleResourceContainer.Instance;
        var view = isBlackHoleOrStarbasePortal
            ? container?.GetConstructionBlackHoleSceneObject()
            : container?.CreateStarbasePortalSceneObject();
        if (view == null)
            return null;
        view.InitBlackHole(id, parentShellId, pos, radius, endTime, team);
        Register(view);
        OnBlackHoleCreatedHeld.Handlers?.Invoke();
        return view;
    }

    /// <summary>
    /// Puts a new list in place and leaves the old markers themselves untouched. Numbering of
    /// showable names starts again at 0.
    /// </summary>
    public static void ResetQuestDestinations() => _questMarkerViews.Value = [];

    public static BlackHoleView? CreateDestinationMarker(Vector3 pos, UserTeam team)
    {
        var radius = ConfigGeneralVisualization.Instance.QuestPortalRadius;
        if (BattleResourceContainer.Instance?.CreateDestinationMarker() is not { } marker)
            return null;
        // The id is a negative client one and there is no parent shell. With long.MaxValue as its
        // end, the marker never expires in UpdateConstruction.
        marker.InitBlackHole(GetNextIdOnClient(), -1, pos, radius, long.MaxValue, team);
        Register(marker);
        marker.SetColor(AppGlobalConstants.GetTeamColor(team));
        // The count is read before the marker is added, so the first marker is named
        // QUEST_PORTAL_0 and the second QUEST_PORTAL_1.
        marker
            .SceneObject.GetInChildren<TutorialShowableControl>(includeInactive: true)
            ?.SetShowableName(QuestPortalName + _questMarkerViews.Value.Count.ToString(CultureInfo.InvariantCulture));
        _questMarkerViews.Value.Add(marker);
        return marker;
    }

    /// <summary>
    /// Team and end time are set before Init, so they are in place when Init raises the created
    /// event and starts the routine.
    /// </summary>
    public void InitBlackHole(long id, long parentShellId, Vector3 pos, int radius, long endTime, UserTeam team)
    {
        (Team, _endTime) = (team, endTime);
        Init(id, parentShellId, pos, Vector3.UnitX);
        // Replaces the rotation that Init has just derived from the same direction, now with Y as
        // the second axis instead of Forward.
        Transform.Rotation = Quaternion.Facing(Vector3.UnitX, Vector3.UnitY);
        _radius = radius;
        for (var index = 0; index < _particles.Count; index++)
        {
            _particles[index].Clear();
            // An emitter of start size 2 with a radius of 150 and the default radius of 300 gets
            // size 1.
            _particles[index].Size = _particlesStartScales[index] * _radius / _defaultRadius;
        }
        _colorTweener?.SetColor(AppGlobalConstants.GetTeamColor(team));
    }

    public void SetColor(Color color)
    {
        if (_colorTweener == null)
            DebugLog.Error(SceneObject.Name + " can't perform SetColor");
        else
            _colorTweener.SetColor(color);
    }

    public override void Init(long id, long parentShellId, Vector3 pos, Vector3 dir)
    {
        base.Init(id, parentShellId, pos, dir);
        OnBlackHoleCreatedHeld.Handlers?.Invoke();
        // Set before the routine starts, since Activity ends as soon as it finds the flag false.
        blackHoleIsActive = true;
        StartRoutine(Activity());
    }

    public override void Destroy()
    {
        blackHoleIsActive = false;
        base.Destroy();
        // Raised after the base call, so handlers find the view already marked as destroyed and
        // handed to the pool.
        OnBlackHoleDestroyedHeld.Handlers?.Invoke();
    }

    protected override void CreateHook()
    {
        _particles = SceneObject.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        _particlesStartScales = [.. _particles.Select(particles => particles.Size)];
    }

    /// <summary>
    /// Announces an active black hole, then again after each interval of 10. A cleared flag is
    /// noticed at the next turn of the loop, not during the wait.
    /// </summary>
    IEnumerator Activity()
    {
        while (blackHoleIsActive)
        {
            OnBlackHoleActiveHeld.Handlers?.Invoke();
            yield return Wait.Seconds(ActivityInterval);
        }
    }
}
