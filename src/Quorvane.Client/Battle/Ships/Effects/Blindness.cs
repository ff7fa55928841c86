namespace Quorvane.Client.Battle;

/// <summary>A blinded ship; when it is the player's own, everything else vanishes behind the blind plane until
/// shortly before the end.</summary>
public class Blindness(ShipBase ship, long endTime) : NegativeEffectOnShip(ship, Domain.EffectType.Blindness, endTime)
{
    const long HidingBeforeEnd = 1500;

    bool _hidingStarted;

    /// <summary>While the player's own ship is blind; shells read it when they are made.</summary>
    static readonly SessionLocal<bool> IsEnabledForPlayerShipHeld = new();
    public static bool IsEnabledForPlayerShip
    {
        get => IsEnabledForPlayerShipHeld.Value;
        set => IsEnabledForPlayerShipHeld.Value = value;
    }

    public override void Begin()
    {
        if (_ship.IsCurrent)
        {
            IsEnabledForPlayerShip = true;
            BlindnessUtil.EnableBlindness();
            BlindnessUtil.StartShowing();
        }
        base.Begin();
    }

    public override void Tick()
    {
        if (!_hidingStarted && RemainingTime <= HidingBeforeEnd)
            EndShowing();
    }

    public override void Stop()
    {
        if (_ship.IsCurrent)
            IsEnabledForPlayerShip = false;
        EndShowing();
        base.Stop();
    }

    void EndShowing()
    {
        if (_ship.IsCurrent && !_hidingStarted)
        {
            BlindnessUtil.StartHiding();
            BlindnessUtil.DisableBlindness();
        }
        _hidingStarted = true;
    }
}
