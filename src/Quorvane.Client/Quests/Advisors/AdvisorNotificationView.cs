/*
 * Keeps one notice item for the panel, cloned from the template at the first Show and reused until
 * the panel is disabled. The enabled panel registers itself as Instance, through which the
 * controller shows, hides and polls the item. Without an item the panel counts as free and Hide
 * does nothing.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Quests;

/// <summary>The place in a scene's interface where the advisors' notices appear, one at a time.</summary>
public class AdvisorNotificationView : Behaviour
{
    static readonly Vector3 ItemPlace = new(0, -200, 0);

    [Wired]
    internal AdvisorNotificationItemView _itemTemplate = null!;

    AdvisorNotificationItemView? _item;

    public static AdvisorNotificationView? Instance
    {
        get => InSession<AdvisorNotificationView?>.Value;
        private set => InSession<AdvisorNotificationView?>.Value = value;
    }

    public AdvisorNotificationItemView? Item => _item;

    public bool ShouldAutoHide => _item != null && _item.ShouldAutoHide();

    public bool CanShowNotification => _item == null || _item.IsHidden;

    public void Show(AdvisorNotificationModel notification)
    {
        if (_item == null)
        {
            var made = ClassUtils.Instantiate(_itemTemplate.SceneObject, Transform);
            made.Transform.LocalPosition = ItemPlace;
            _item = made.Get<AdvisorNotificationItemView>();
        }
        _item?.Show(notification);
    }

    public void Hide() => _item?.StartHiding();

    public void OnMaximizePressed() => _item?.OnMaximizePressed();

    protected override void EnableHook()
    {
        // The template stays inactive; a clone is activated by the item's own Show.
        _itemTemplate.SceneObject.SetActive(false);
        Instance = this;
    }

    protected override void DisableHook()
    {
        // Another panel may have registered since, and its registration must survive this one's
        // disabling.
        if (Instance == this)
            Instance = null;
        _item?.SceneObject.Destroy();
        _item = null;
    }
}
