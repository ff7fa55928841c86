using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>The espionage that the star map offers against the alien holding one of its asteroids.</summary>
public static class AlienEspionage
{
    extension(DiplomacyController)
    {
        /// <summary>Espionage against the alien that holds an asteroid of the map.</summary>
        public static void showEspionageByAlien(AlienAsteroidInfo asteroid)
        {
            var owner = asteroid.baseInfo.relationship;
            if (
                owner != null
                && DiplomacyService.instance.getDiplomacyRelation(owner.getUserName, owner.playerType) != null
            )
                DiplomacyController.showEspionageByUserName(owner.getUserName, owner.playerType, true, null);
            else
                Registered<IFeatureWindows>.Current.ShowEspionage(
                    owner?.getUserName ?? "",
                    owner?.playerType ?? PlayerType.ALIEN,
                    asteroid.baseInfo
                );
        }
    }
}
