/*
 * Gives the camera controller its orbit and one named set of parameters for each state of the map.
 * Fill writes every set by hand, and Set turns the pairs into CameraParams without checking or
 * completing them. What a set does not name is therefore simply absent from it.
 */
using Quorvane.Client.Oort;
using Quorvane.Client.Scenery;
using static Quorvane.Client.Oort.OortCameraController.CameraParamsEnum;

namespace Quorvane.Content;

/// <summary>The camera of the map in each distance state: close to one object, over a radar, over the whole cloud.</summary>
static class OortCameraSets
{
    public static void Fill(OortCameraController controller, ExtendedDragOrbit orbit)
    {
        controller._camera = orbit;
        controller._defaultParams = Set(
            "Default",
            (MinPitch, -85),
            (MaxPitch, 85),
            (AutoRotationDelay, -1),
            (AutoRotationSpeed, 0),
            (OrbitSensitivity, 20)
        );
        controller._asteroidInpection = Set(
            "Asteroid",
            (MinDistance, 0.25f),
            (MaxDistance, 2.2f),
            (IdealDistance, 0.9f),
            (OrbitSensitivity, 40)
        );
        controller._explorableInpection = Set(
            "Explorable",
            (MinDistance, 0.2f),
            (MaxDistance, 1.6f),
            (IdealDistance, 0.6f),
            (OrbitSensitivity, 40)
        );
        // This set and the two below name no OrbitSensitivity; among the sets here only the
        // default one, with 20, could supply it.
        controller._otherInspection = Set("Other", (MinDistance, 0.3f), (MaxDistance, 2.5f), (IdealDistance, 1.2f));
        controller._sunInspection = Set("Sun", (MinDistance, 4), (MaxDistance, 12), (IdealDistance, 7));
        controller._planetInspection = Set("Planet", (MinDistance, 2), (MaxDistance, 8), (IdealDistance, 4));
        controller._radarInpection = Set(
            "Radar",
            (MinDistance, 17.2f),
            (MaxDistance, 24),
            (IdealDistance, 20.5f),
            (OrbitSensitivity, 6)
        );
        controller._wholeOortInspection = Set(
            "Whole cloud",
            (MinDistance, 28),
            (MaxDistance, 62),
            (IdealDistance, 44),
            (OrbitSensitivity, 30)
        );
        // The range reaches from the smallest minimum above, 0.2 of Explorable, to the largest
        // maximum, 62 of the whole cloud, so it covers the distances of both ends of any change of
        // state. A set that goes beyond either limit needs this one widened too.
        controller._transitionParams = Set("Transition", (MinDistance, 0.2f), (MaxDistance, 62));
    }

    static OortCameraController.CameraParams Set(
        string name,
        params (OortCameraController.CameraParamsEnum Type, float Value)[] values
    ) =>
        new()
        {
            Name = name,
            Params =
            [
                .. values.Select(value => new OortCameraController.CameraParam
                {
                    Type = value.Type,
                    Value = value.Value,
                }),
            ],
        };
}
