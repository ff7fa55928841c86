/*
 * Passes what the missions model and its records report on to notifications, Oort, profile and
 * explorer sync, and keeps no state itself.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;
using Quorvane.Client.Profile;

namespace Quorvane.Client.Missions;

/// <summary>The features' answers to the missions model and its records.</summary>
sealed class MissionsFeatures : IMissionsFeatures
{
    public void Notify(BaseIncomingMission push) => NotificationManager.PushNotification(new Notification(push.Data));

    /// <summary>
    /// An attack that arrives while there is no controller is dropped here, not held for later.
    /// </summary>
    public void IncomingAttackReceived() => OortController.Instance.OrNull()?.OnIncomingAttackReceived();

    public void FollowRenames(Action<string, string, bool> handler) => ProfileService.OnProfileChangeName += handler;

    /// <summary>
    /// Needs the same handler that FollowRenames was given; a newly written lambda would match
    /// nothing and leave the old one subscribed.
    /// </summary>
    public void ForgetRenames(Action<string, string, bool> handler) => ProfileService.OnProfileChangeName -= handler;

    public void ExplorationPerformed(ExplorationMissionInfo mission) => OortController2.OnExplorationPerformed(mission);

    public void ExplorersMoved(long baseId) => MissionController.EnqueueSyncExplorers(baseId);
}
