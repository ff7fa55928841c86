using System.Globalization;

namespace Quorvane.Client.Battle;

/// <summary>
/// A self-contained panel over a ship that its scene object names: the name in the friend or enemy colour and the eased
/// hull. Successive panels stand at stepped depths, so that overlapping ones always overlap in the same order.
/// </summary>
public class OtherShipsGui : Behaviour
{
    const float DepthStep = 5;
    const float DeepestOrder = 100;

    static readonly SessionLocal<float> _nextZOrder = new();

    [Wired(Optional = true)]
    internal ShipBase? _shipBase;

    [Wired(Optional = true)]
    internal SpriteWidget? _healthBar;

    [Wired(Optional = true)]
    internal LabelWidget? _retreatLabel;

    [Wired(Optional = true)]
    internal SceneObject? DispelSprite;

    LabelWidget? _userName;
    LabelWidget? _hpLabel;
    bool _inited;
    int _shownHp = int.MinValue;

    public ShipBase? ShipBase
    {
        get => _shipBase;
        set => _shipBase = value;
    }

    /// <summary>Colours and names the panel once per enabling, when there is a battle and a ship.</summary>
    public void InitIfNeeded()
    {
        if (_inited || _shipBase.OrNull() is not { } ship || BattleInstance.Instance is not { } battle)
            return;
        _inited = true;
        var color = battle.GetFriendEnemyColor(ship.Id);
        _nextZOrder.Value = _nextZOrder.Value >= DeepestOrder ? 0 : _nextZOrder.Value + DepthStep;
        Transform.LocalPosition = Transform.Forward * _nextZOrder.Value;
        _healthBar?.Color = color;
        if (_userName is null)
            return;
        _userName.Color = color;
        _userName.Text = ship.ShownShipName;
    }

    /// <summary>Where the hull bar stands in its parent's coordinates.</summary>
    public Vector2 GetShipGuiPos() => (_healthBar?.Transform ?? Transform).LocalPosition.XY;

    protected override void FirstFrameHook()
    {
        _userName = Transform.Find("name")?.SceneObject.Get<LabelWidget>();
        _hpLabel = Transform.Find("hp")?.SceneObject.Get<LabelWidget>();
        InitIfNeeded();
    }

    protected override void EnableHook() => _retreatLabel?.SceneObject.SetActive(false);

    protected override void DisableHook() => _inited = false;

    protected override void FrameTick()
    {
        InitIfNeeded();
        if (_shipBase.OrNull() is not { } ship || (ship.CurrHP == 0 && !ship.CanBeRespawned))
        {
            SceneObject.Destroy();
            return;
        }
        var hp = ship.View.OrNull()?.ShownHP ?? 0;
        if (hp == _shownHp)
            return;
        _shownHp = hp;
        _healthBar?.FillAmount = ship.MaxHP > 0 ? Maths.Clamp01((float)hp / ship.MaxHP) : 0;
        _hpLabel?.Text = hp.ToString(CultureInfo.InvariantCulture);
    }
}
