using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>The beam that a kind of momentary laser takes.</summary>
public class MomentalLaserShellViewsKeyVal
{
    public EntityType shellType;
    public LinedEffectView? Template;
}
