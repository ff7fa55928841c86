using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>A request about the starbase of one base.</summary>
public abstract class StarbaseCommand(ServerCommand code, long baseId) : TimeoutCommand((int)code)
{
    public long baseId { get; } = baseId;

    protected override void DoPrepareRequest(CommandData data) => data.SetLong("baseId", baseId);
}

/// <summary>A request about one cannon or radar slot of a starbase.</summary>
public abstract class StarbaseSlotCommand(ServerCommand code, long baseId, int index) : StarbaseCommand(code, baseId)
{
    public int index { get; } = index;

    protected override void DoPrepareRequest(CommandData data)
    {
        base.DoPrepareRequest(data);
        data.SetInt("index", index);
    }
}

/// <summary>Loads shells into a cannon.</summary>
public class StarbaseSetWeaponCommand(long baseId, int index, EntityType weaponType, int quantity)
    : StarbaseSlotCommand(ServerCommand.StarbaseSetWeapon, baseId, index)
{
    public EntityType weaponType { get; } = weaponType;
    public int quantity { get; } = quantity;

    protected override void DoPrepareRequest(CommandData data)
    {
        base.DoPrepareRequest(data);
        data.SetInt("weaponType", (int)weaponType);
        data.SetInt("quantity", quantity);
    }
}

/// <summary>Unloads shells from a cannon.</summary>
public class StarbaseUnSetWeaponCommand(long baseId, int index, int quantity)
    : StarbaseSlotCommand(ServerCommand.StarbaseUnSetWeapon, baseId, index)
{
    public int quantity { get; } = Math.Abs(quantity);

    protected override void DoPrepareRequest(CommandData data)
    {
        base.DoPrepareRequest(data);
        data.SetInt("quantity", quantity);
    }
}

/// <summary>The privileged request that ends a running switch at once.</summary>
public class StarbaseCompleteSwitchingStateCommand(long baseId)
    : StarbaseCommand(ServerCommand.StarbaseCompleteSwitchingState, baseId);

/// <summary>The privileged request that ends all repairs at once.</summary>
public class StarbaseCompleteRepairingCommand(long baseId)
    : StarbaseCommand(ServerCommand.StarbaseCompleteRepairing, baseId);

/// <summary>The privileged request that breaks a cannon.</summary>
public class StarbaseDamageCannonCommand(long baseId, int index)
    : StarbaseSlotCommand(ServerCommand.StarbaseDamageCannon, baseId, index);

/// <summary>The privileged request that breaks a radar.</summary>
public class StarbaseDmageRadarCommand(long baseId, int index)
    : StarbaseSlotCommand(ServerCommand.StarbaseDamageRadar, baseId, index);
