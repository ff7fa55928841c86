using Quorvane.Client.Quests;

namespace Quorvane.Client.Battle;

/// <summary>A ship's panel that the tutorial shows to point at the ship; showing it brings the battle camera over the ship.</summary>
public class TutorialShipArrowShowableControl : TutorialShowableControl
{
    const float CenteringDuration = 1.0f;

    OtherShipsGui? _shipGUI;
    Transform? _transform;

    public override void Show()
    {
        base.Show();
        if (BattleCameraController.Instance is not { } camera)
            return;
        var target = _shipGUI?.ShipBase.OrNull() is { } ship ? ship.Transform.Position : _transform!.Position;
        camera.CenterCameraOn(target, CenteringDuration);
    }

    protected override void EnableHook()
    {
        _shipGUI = SceneObject.Get<OtherShipsGui>();
        _transform = Transform;
        base.EnableHook();
    }
}
