/*
 * Fills a fixed set of icons with the marks that apply to a building and runs the countdown label.
 * SetState gathers the pictures, hands them to the icons in order, and ends in InitExpiration,
 * which keeps the building type. From then on each frame works the countdown out anew from that
 * type and the shown base, so it needs no further calls.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The row of marks over a building that is paused, full or queued; on the main building also the asteroid's countdown.</summary>
public class BuildingStatusIcon : Behaviour
{
    [Wired]
    internal List<SpriteWidget> _icons = [];

    [Wired(Optional = true)]
    internal LabelWidget? _asteroidExpirationLabel;
    internal string _overlimitSpriteName = "";

    EntityType _buildingType;

    /// <summary>
    /// Zero means there is no countdown: the building isn't the main one, no base is shown, or the
    /// base itself gives 0.
    /// </summary>
    long ExpirationTime => _buildingType == EntityType.MainBuilding ? BaseView2.ShownBase?.ExpirationTime ?? 0 : 0;

    public void SetState(bool manualPaused, bool autopaused, bool overlimit, bool inQueue, EntityType buildingType)
    {
        List<string> pictures = [];
        if (manualPaused || autopaused)
            pictures.Add(AtlasManager.PausePicName);
        if (overlimit)
            pictures.Add(_overlimitSpriteName);
        if (inQueue)
            pictures.Add(AtlasManager.InQueuePicName);
        // Marks fill the icons without gaps: with only overlimit and inQueue set, icon 0 gets the
        // first, icon 1 the second, and the rest are hidden.
        foreach (var (slot, icon) in _icons.Index())
        {
            icon.SceneObject.SetActive(slot < pictures.Count);
            if (slot < pictures.Count)
                icon.SpriteName = pictures[slot];
        }
        InitExpiration(buildingType);
    }

    public void InitExpiration(EntityType buildingType)
    {
        _buildingType = buildingType;
        _asteroidExpirationLabel?.SceneObject.SetActive(ExpirationTime != 0);
        UpdateExpirationLabel();
    }

    public void UpdateExpirationLabel()
    {
        if (_asteroidExpirationLabel == null || ExpirationTime == 0)
            return;
        long remaining = ExpirationTime - AppGlobalVariables.ServerTick;
        // Once the time has passed, the remainder is negative and still counts as near.
        bool isNear = remaining < BasesConfig.Instance.LifetimeExpireUINotificationInAdvanceInterval;
        _asteroidExpirationLabel.SceneObject.SetActive(isNear);
        if (isNear)
            _asteroidExpirationLabel.Text = remaining.ToDayHourMinutesSecondsString(3);
    }

    protected override void FrameTick() => UpdateExpirationLabel();
}
