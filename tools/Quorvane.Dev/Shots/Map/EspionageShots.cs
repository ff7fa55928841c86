/*
 * Opens the espionage, sabotage and counter-espionage windows from the diplomacy service's current
 * wars and aggressions. Each takes the first entry of its list, so the account needs at least one
 * war with a base, and one aggression.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;

namespace Quorvane.Dev;

/// <summary>The windows of espionage, on the developed account's war and on the stranger's spies at home.</summary>
static class EspionageShots
{
    [Shot("espionage-war")]
    static void War(Game game)
    {
        var war = DiplomacyService.instance.wars[0];
        DiplomacyController.showEspionageByUserName(war.getUserName, war.playerType, true, null);
        // The window alone does not end the wait: an avatar must both belong to KORVUS and have
        // its texture, so another player's loaded picture does not count.
        game.WaitUntil(
            () =>
                Stage
                    .FindAll<AvatarView>()
                    .Any(avatar => avatar is { Username: "KORVUS", _avatarTexture.Texture: not null }),
            "the rival's picture"
        );
    }

    [Shot("espionage-sabotage")]
    static void Sabotage(Game game) => SabotagePopUpObserver.Show(DiplomacyService.instance.wars[0].warBases[0]);

    [Shot("espionage-counter")]
    static void Counter(Game game) =>
        DiplomacyController.showCounterEspionageByUserName(DiplomacyService.instance.agressions[0].getUserName);
}
