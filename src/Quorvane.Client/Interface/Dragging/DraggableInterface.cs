/*
 * Lets a control be dragged while DraggingEnabled is set, polling the pointer on each frame tick
 * instead of listening for events. Positions are kept in the preferences as fractions of the
 * display size, under a key built from the current player's name. Dragging itself stores nothing;
 * SavePosition has to be called for that.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>A control that the player may move; its place is stored for each player as a share of the screen.</summary>
public class DraggableInterface : Behaviour
{
    internal string _playerPrefsKey = "";
    internal float _size = 50;

    [Wired]
    internal Collider _draggingCollider = null!;
    internal Vector3 _onDragShift;
    bool _prevPressed;

    public float Size => _size;
    public bool DraggingEnabled { get; set; }
    public bool IsDragging { get; private set; }
    public bool SavesInPrefs => _playerPrefsKey.Length > 0;

    /// <param name="defaultOrSavedPositions">True keeps the place that the template gave it.</param>
    /// <param name="playerPrefsKey">The element's own part of the stored keys.</param>
    public void Init(bool defaultOrSavedPositions, string playerPrefsKey)
    {
        // Kept even when the template's place is used, so a later enabling loads a stored place if
        // there is one.
        _playerPrefsKey = playerPrefsKey;
        if (!defaultOrSavedPositions)
            LoadPosition();
    }

    public string GetPrefsKey() => $"{PlayerModel.CurrPlayerName}_{_playerPrefsKey}";

    public void LoadPosition()
    {
        var key = GetPrefsKey();
        if (Preferences.Has(key + "X"))
            Transform.LocalPosition = new Vector3(
                new Vector2(Preferences.GetFloat(key + "X"), Preferences.GetFloat(key + "Y")) * Display.Size,
                0
            );
    }

    public void SavePosition()
    {
        // With a display 1920 wide, x = 480 is stored as 0.25, and LoadPosition turns that into
        // 320 at a width of 1280.
        var share = Transform.LocalPosition.AsVector2() / Display.Size;
        Preferences.SetFloat(GetPrefsKey() + "X", share.X);
        Preferences.SetFloat(GetPrefsKey() + "Y", share.Y);
    }

    public void UpdateDragging()
    {
        if (IsDragging && WidgetEvents.CurrentCamera is { } camera)
            Transform.FollowPointer(camera, _onDragShift);

        var pressed = QuorvaneInput.GetMouseButton(0) || QuorvaneInput.touchCount > 0;
        // A drag starts only on the tick when the press begins, so a press that began elsewhere
        // and slid onto the collider doesn't grab the control. Following starts on the next tick.
        if (!pressed)
            IsDragging = false;
        else if (!_prevPressed)
            IsDragging = WidgetEvents.Pick(QuorvaneInput.mousePosition.XY) == _draggingCollider;
        _prevPressed = pressed;
    }

    protected override void EnableHook()
    {
        if (SavesInPrefs)
            LoadPosition();
    }

    protected override void FrameTick()
    {
        if (DraggingEnabled)
            UpdateDragging();
    }
}
