using Quorvane.Client.Core;

namespace Quorvane.Client.Arena;

/// <summary>An icon of the interface that stands over a point of the arena's scene, and colours itself under the pointer.</summary>
public class BasicIconInArena : Behaviour
{
    internal SpriteWidget? _commonObject;
    internal Vector3 _worldPos;
    internal Color _commonHoverColor = Color.White;
    internal Color _commonColor = new(0.8f, 0.85f, 0.9f, 1);

    [Wired(Optional = true)]
    internal SceneObject? _playersAtArenaCountParent;

    [Wired(Optional = true)]
    internal LabelWidget? _totalPlayersLabel;

    readonly Action _onBattlesChanged;

    public BasicIconInArena() => _onBattlesChanged = UpdateStatistics;

    public void SetBossCardWorldPos(int index) => _worldPos = ArenaButtons.GetBattleIconPosition(index);

    public void SetCreateBattleWorldPos() => _worldPos = Vector3.UnitY * 50 - new Vector3(1000, 0, 0);

    /// <summary>Read a frame later, once the list answer has also stored its counts.</summary>
    public void UpdateStatistics() =>
        MainLoopInstance.ExecuteAtNextFrame(() =>
        {
            if (!this.Exists())
                return;
            int total = BattleStatisticManager.ReturnTotalQuantity();
            _playersAtArenaCountParent?.SetActive(total > 0);
            _totalPlayersLabel?.Text = total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        });

    /// <summary>Puts the icon where the arena's camera sees its point, at the depth it has in the interface.</summary>
    protected virtual void Place()
    {
        if (Camera.Main is not { } camera || WidgetTools.CameraFor(SceneObject.Layer) is not { } interfaceCamera)
            return;
        var screen = camera.ToScreen(_worldPos);
        float depth = interfaceCamera.ToScreen(Transform.Position).Z;
        Transform.Position = interfaceCamera.ToWorld(new Vector3(screen.X, screen.Y, depth));
    }

    public virtual void OnHover(bool isOver) => _commonObject?.Color = isOver ? _commonHoverColor : _commonColor;

    protected override void EnableHook() => ArenaModel.OnBattlesChanged.Add(_onBattlesChanged);

    protected override void DisableHook() => ArenaModel.OnBattlesChanged.Remove(_onBattlesChanged);

    protected override void LateFrameTick() => Place();
}
