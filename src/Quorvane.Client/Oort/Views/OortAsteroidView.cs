/*
 * Adds two decisions to the general map view: whether the player's settings let an asteroid show,
 * and how its movement arrow lies on the sphere. UpdateFiltering stores its verdict in
 * NotFiltered, which UpdateArrow reads, so filtering has to be refreshed before UpdateShownLod for
 * the arrow to follow it. UpdateShownLod creates the arrow once and updates it on every call, even
 * when the level stays the same. In the own nube the settings don't count, and the location is
 * read from the transform.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;

namespace Quorvane.Client.Oort;

/// <summary>An asteroid on the map, hidden by the layer settings, with an arrow over it while it moves.</summary>
public class OortAsteroidView : OortEntityView
{
    const float ArrowLift = 0.08f;
    const float FastestArrowSpeed = 10;

    [Wired]
    internal SceneObject _arrowTemplate = null!;

    SceneObject? _arrowParent;

    public override IReadonlyOortLocationModel Location =>
        ScienceService.instance.isOwnNube ? GeometryUtils.GetOortLocationByPoint(Transform.Position) : base.Location;

    public override void UpdateFiltering()
    {
        if (ScienceService.instance.isOwnNube)
        {
            NotFiltered = true;
            return;
        }
        string owner = AsteroidModel?.OwnerName ?? "";
        var relation = DiplomacyService.instance.getDiplomacyRelation(owner, PlayerType.ANY);
        bool shown;
        // The order of cases matters: alien names and the current player's own are settled first,
        // and an aggression wins over the relationship its entry carries. An owner with no
        // relation entry falls through to RelationOfUnlisted.
        if (DiplomacyService.GetPlayerTypeFromName(owner) == PlayerType.ALIEN)
            shown = Setting(SettingsEnum.OortShowAI);
        else if (owner == PlayerModel.CurrPlayerName)
            shown = Setting(SettingsEnum.OortShowOwn);
        else if (relation is AgressionInfo)
            shown = Setting(SettingsEnum.OortShowAgressions);
        else
            shown = ShownByRelation(relation?.relationship ?? RelationOfUnlisted());

        // A star base that is switched off needs this extra setting as well, except for the
        // player's own. The step can only hide a shown asteroid, not bring a hidden one back.
        if (
            shown
            && owner != PlayerModel.CurrPlayerName
            && AsteroidModel?.BaseModel?.starBase is { enabled: false }
            && !Setting(SettingsEnum.OortShowStarbaseOff)
        )
            shown = false;
        NotFiltered = shown;
    }

    // An empty asteroid and a stranger seen by the radar stand as neutral.
    DiplomacyRelationship? RelationOfUnlisted() =>
        AsteroidModel?.BaseModel?.relationship?.relationship ?? DiplomacyRelationship.NEUTRAL;

    /// <summary>
    /// Neutral depends on the zoom, not on a setting: it is hidden only in the Oort distance state.
    /// With no scene view the state is null, which differs from Oort, so neutral shows.
    /// </summary>
    static bool ShownByRelation(DiplomacyRelationship? relationship) =>
        relationship switch
        {
            DiplomacyRelationship.ENEMY => Setting(SettingsEnum.OortShowEnemies),
            DiplomacyRelationship.UNION => Setting(SettingsEnum.OortShowAllies),
            DiplomacyRelationship.NEUTRAL => OortView2.Instance.OrNull()?.DistanceState
                != OortCameraController.DistanceState.Oort,
            DiplomacyRelationship.AI => true,
            DiplomacyRelationship.OWN => Setting(SettingsEnum.OortShowOwn),
            _ => false,
        };

    static bool Setting(SettingsEnum setting) => SettingsController.GetSetting(setting);

    public override void UpdateShownLod(int lodInd)
    {
        base.UpdateShownLod(lodInd);
        if (_arrowParent == null)
        {
            _arrowParent = _arrowTemplate.Copy(Transform);
            _arrowParent.Transform.LocalPosition = Vector3.Zero;
        }
        UpdateArrow();
    }

    void UpdateArrow()
    {
        var arrow = _arrowParent!;
        if (!NotFiltered || AsteroidModel?.BaseModel?.movementStorage is not { type: MovementType.NORMAL } movement)
        {
            arrow.SetActive(false);
            return;
        }

        Vector3 point = Transform.Position;
        if (OortView2.Instance.OrNull()?.DistanceState == OortCameraController.DistanceState.Radar)
        {
            var hex = BaseView2.ShownBase?.Starbase?.RadarContents?.GetHexContainingItem(Model);
            if (hex is null)
            {
                arrow.SetActive(false);
                return;
            }
            var centre = OortView2.Instance!.GetRadarHexCenter(hex.Index);
            // Moves the point outwards by ArrowLift: a centre at length 2 is scaled by 2.08 / 2 =
            // 1.04. The floor of 1e-4 avoids dividing by zero.
            point = centre * ((centre.Length() + ArrowLift) / MathF.Max(centre.Length(), 1e-4f));
        }
        if (float.IsNaN(point.X))
        {
            arrow.SetActive(false);
            return;
        }

        arrow.SetActive(true);
        arrow.Transform.Position = point;
        float depth = Maths.Blend(0.5f, 1.5f, Math.Clamp(movement.speed / FastestArrowSpeed, 0, 1));
        arrow.Transform.LocalScale = new Vector3(1, 1, depth);
        // The double cross product keeps the part of Up that is tangent to the sphere at this
        // point: at (1, 0, 0) it gives (0, 1, 0). Turning it by the bearing about the outward axis
        // gives the heading.
        var north = Vector3.Cross(point, Vector3.Cross(Vector3.Up, point));
        var heading = Quaternion.About(point.Normalized, movement.bearing) * north;
        arrow.Transform.LookAt(point + heading, Transform.Position);
    }
}
