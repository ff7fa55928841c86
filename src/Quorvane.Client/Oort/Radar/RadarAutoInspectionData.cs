using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>What the reveal after an automatic exploration works on: a base's radar and its starbase's record.</summary>
public record RadarAutoInspectionData(
    long baseId,
    RadarInfo radar,
    CommandData? radarData,
    RadarController controller,
    BindingProperty<RadarInfo?> currentRadarProperty
);
