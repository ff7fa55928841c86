/*
 * Gathers officer cards in a session-held list, which the constructor fills. Calling Init between
 * two sets keeps the cards of the first out of the second.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>An officer card.</summary>
public class OfficerConfigInfo : TimeEnhancementConfigInfo
{
    public OfficerConfigInfo(CommandData data)
        : base(data) => Instances.Add(this);

    static readonly SessionLocal<List<OfficerConfigInfo>> InstancesHeld = new(() => []);

    /// <summary>The officers built since the last download began.</summary>
    public static List<OfficerConfigInfo> Instances
    {
        get => InstancesHeld.Value;
        private set => InstancesHeld.Value = value;
    }

    /// <summary>
    /// The old list is dropped, not emptied, so a loop still running over it is undisturbed.
    /// </summary>
    public static void Init() => Instances = [];
}
