/*
 * Collects improvement cards in a session-held list as they are constructed. Init must run before
 * a new set is read, or the former cards stay listed.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>An improvement card.</summary>
public class ImproveConfigInfo : TimeEnhancementConfigInfo
{
    public ImproveConfigInfo(CommandData data)
        : base(data) => Instances.Add(this);

    static readonly SessionLocal<List<ImproveConfigInfo>> InstancesHeld = new(() => []);

    /// <summary>The improvements built since the last download began.</summary>
    public static List<ImproveConfigInfo> Instances
    {
        get => InstancesHeld.Value;
        private set => InstancesHeld.Value = value;
    }

    /// <summary>
    /// Replaces the list instead of clearing it, so a holder of the old list keeps its cards.
    /// </summary>
    public static void Init() => Instances = [];
}
