using Quorvane.Client.Base;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>One entry of the star map's template lists, as the scene sets it.</summary>
[TemplateData]
public sealed class StarMapTemplateResource
{
    public StarMapEntity type;
    public float scale = 0.1f;
    public bool near;

    /// <summary>Loaded on each read, from the map's own templates.</summary>
    public Transform? Template => CommonResourceContainer.GetOortZoomedResourceTemplate(type, near);
}
