/*
 * Feeds hand-written server records to the diplomacy, clan, fraction and buff code and reads back
 * what it derives from them. Json, from DomainRig, turns text into the CommandData that the update
 * methods take. The tests that depend on rules, a player or time first make a FeatureRig, which
 * logs in ANNA and sets a stepped clock; the expiry times that matter are written relative to
 * rig.Now. The services and models behind it are static, so the rig must exist before a record is
 * applied and is disposed at the end. The name and inspection tests call static functions and need
 * no rig.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

public class DiplomacyTests
{
    /// <summary>
    /// Being a number is not enough: 123 and 10000000 are aliens, while 10000001, 0, the leading
    /// zero of 0123 and the sign of -5 each make a user, as does an empty name.
    /// </summary>
    [Theory]
    [InlineData(PlayerType.ALIEN, "123", "10000000")]
    [InlineData(PlayerType.USER, "0123", "0", "10000001", "-5", "BOB", "")]
    public void AliensAreNamedByANumber(PlayerType expected, params string[] names) =>
        Assert.All(names, name => Assert.Equal(expected, DiplomacyService.GetPlayerTypeFromName(name)));

    [Fact]
    public void AWarLastsAsLongAsItsLastBaseAndAMalformedRecordReplacesNothing()
    {
        using var rig = new FeatureRig();
        var diplomacy = DiplomacyService.instance;
        // Base 1 expires exactly at rig.Now and counts as over, so base 2 is the one destination
        // left. The war's own expireAt of 5 gives way to the latest base's, rig.Now + 9000. Spies
        // add up over the sources (3 + 4 = 7) and attacks over both bases (1 + 2 = 3), the expired
        // one included.
        diplomacy.UpdateDiplomacy(
            Json(
                $$"""
                {"aggressions": [], "unions": [], "unionOffers": [], "conflicts": [], "bases": [], "wars": [
                  {"playerName": "Bob", "playerType": 0, "expireAt": 5, "bases": [
                    {"id": 1, "location": {"lng": 1, "lat": 1}, "expireAt": {{rig.Now}}, "attacks": 1},
                    {"id": 2, "location": {"lng": 2, "lat": 2}, "expireAt": {{rig.Now
                    + 9000}}, "attacks": 2, "accessLevelId": 2,
                     "spies": [{"sourceBaseId": 7, "quantity": 3}, {"sourceBaseId": 8, "quantity": 4}]}]}]}
                """
            )
        );
        // This record lacks most of its lists, so reading it throws. Its empty "wars" must not
        // have been stored by then: the checks below still read Bob's war from the first record.
        Assert.ThrowsAny<Exception>(() => diplomacy.UpdateDiplomacy(Json("""{"aggressions": [], "wars": []}""")));

        var war = diplomacy.getWarRelation("bob")!;
        Assert.Equal((rig.Now + 9000, 7, 3), (war.expireAt, war.spies, war.currentAttackCount));
        Assert.Equal(2, Assert.Single(diplomacy.getAvailableDestinationBases("BOB", PlayerType.USER)!).id);
        // Base 1 has no accessLevelId and is barred from the hangar; base 2, with level 2, is not.
        Assert.Equal([true, false], war.warBases.Select(known => known.BanToAccessHangar));
        // The relation to "42" is worked out from the numeric name on request and not stored, so
        // isExistRelation stays false.
        Assert.Equal(DiplomacyRelationship.AI, diplomacy.getRelation("42", PlayerType.ANY).relationship);
        Assert.False(diplomacy.isExistRelation("42"));
        // A base is found under its owner's name in any case, and a stranger, kept nowhere, has none.
        Assert.Equal(2, diplomacy.GetBase("bob", 2)?.id);
        Assert.Null(diplomacy.GetBase("BOB", 9));
        Assert.All(["42", "Carol", "", null], (string? name) => Assert.Null(diplomacy.GetBase(name, 2)));
    }

    [Fact]
    public void ARowCountsDownToTheNearestEndOfAWarBaseAndAWarWithoutOneHasNoCountdown()
    {
        using var rig = new FeatureRig();
        // An expireAt of 0 means that the base has no end, not that it is the nearest one. Bob's
        // row therefore picks rig.Now + 5000 out of 0, 9000 and 5000, and Cleo's, with nothing but
        // a 0, gets null. This is the opposite choice from the war's own expireAt, which takes the
        // latest base.
        DiplomacyService.instance.UpdateDiplomacy(
            Json(
                $$"""
                {"aggressions": [], "unions": [], "unionOffers": [], "conflicts": [], "bases": [], "wars": [
                  {"playerName": "Bob", "playerType": 0, "bases": [
                    {"id": 1, "location": {"lng": 1, "lat": 1}, "expireAt": 0},
                    {"id": 2, "location": {"lng": 2, "lat": 2}, "expireAt": {{rig.Now + 9000}}},
                    {"id": 3, "location": {"lng": 3, "lat": 3}, "expireAt": {{rig.Now + 5000}}}]},
                  {"playerName": "Cleo", "playerType": 0, "bases": [
                    {"id": 4, "location": {"lng": 4, "lat": 4}, "expireAt": 0}]}]}
                """
            )
        );
        var union = new UnionInfo("DAN", PlayerType.USER, DiplomacyRelationship.UNION) { expireAt = rig.Now + 7000 };

        Assert.Equal(
            new DiplomacyBreakLinkData(rig.Now + 5000, "FOR_LOST_LINK_REMAINS"),
            DiplomacyUserObserver.BreakLinkOf(DiplomacyService.instance.getWarRelation("bob")!)
        );
        Assert.Null(DiplomacyUserObserver.BreakLinkOf(DiplomacyService.instance.getWarRelation("cleo")!));
        Assert.Equal(
            new DiplomacyBreakLinkData(rig.Now + 7000, "BREAKING_DATE"),
            DiplomacyUserObserver.BreakLinkOf(union)
        );
    }

    [Theory]
    [InlineData(false, ServerCommand.DiplomacyGetInspectionData, null)]
    [InlineData(true, ServerCommand.DiplomacyGetAlienInspectionData, "10000042")]
    public void AnInspectionNamesWhomItInspects(bool alien, ServerCommand code, string? playerName)
    {
        // The flag decides, not the name: by the naming rule above 10000042 would be a user's.
        // Both requests carry interactingUserName, and the alien one repeats it as playerName.
        var request = BaseController2.InspectionRequest("10000042", alien);
        Assert.Equal(
            (code, "10000042", playerName),
            (request.GetServerCommand(), request.GetString("interactingUserName"), request.TryGetString("playerName"))
        );
    }

    [Fact]
    public void AClanKeepsItsMembersAcrossRefreshesAndItsLimitsFollowANewLogin()
    {
        using var rig = new FeatureRig();
        ClanController.UpdateClan(Clan("anna", "bob"));
        var clan = ClansModel.Instance.CurrClan!;
        var anna = clan.GetMember("ANNA");

        // Replaces the current player by a new one of the same name, while the clan object from
        // the first record lives on. The next record drops bob, adds cleo and lists anna second,
        // yet her member object must be the same one.
        PlayerModel.Reset("ANNA");
        ClanController.UpdateClan(Clan("cleo", "anna"));
        // rig.Player is now the player of the second login, so the clan's buffs have to be built
        // again under that Id. The additionalInvites skill in the record accounts for the 2
        // invites above the configured maximum.
        BuffsController.UpdateClanBuffs(rig.Player.Id);
        ClanController.OnInviteAccepted(Json("""{"username": "dan"}"""));
        ClanController.OnMemberLeft(Json("""{"username": "dan"}"""));

        Assert.Equal(["ANNA", "CLEO"], clan.Members.Select(member => member.Name));
        Assert.Same(anna, clan.GetMember("ANNA"));
        Assert.Equal(ClanConfig.Instance.MaxInvites + 2, clan.MaxInvites);
    }

    /// <summary>
    /// Each case ends in the key that receives rig.Now + 2000: either LANTERN is already the
    /// fraction but blocked till then, or it takes over from DRIFTERS then.
    /// </summary>
    [Theory]
    [InlineData("\"fraction\": \"LANTERN\", \"fractionBlockedTill\"")]
    [InlineData("\"fraction\": \"DRIFTERS\", \"futureFraction\": \"LANTERN\", \"futureFractionChangeAt\"")]
    public void AFractionsBuffsComeWhenItsBlockOrTheChangeToItEnds(string untilSomeTime)
    {
        using var rig = new FeatureRig();
        FractionController.UpdateFraction(
            Json($$"""{"fraction": { {{untilSomeTime}}: {{rig.Now + 2000}} } }"""),
            rig.Player.Id
        );
        BuffsController.UpdateFractionBuffs(rig.Player.Id);
        Assert.False(rig.HasBuff("RESEARCH_POINTS_GENERATION"));

        // Steps 1000 ms past the end. UpdateFractionBuffs is not called again, so
        // FractionController.Update itself has to notice the passed time and bring the buff.
        rig.Advance(3000);
        FractionController.Update();

        Assert.True(rig.HasBuff("RESEARCH_POINTS_GENERATION"));
    }

    static CommandData Clan(params string[] members) =>
        Json(
            $$"""
            {"clan": {"name": "Rust", "clanSkills": [{"name": "additionalInvites", "level": 1}], "clanMembers":
              [{{string.Join(
                ',',
                members.Select(name => $$"""{"clanMemberName": "{{name}}", "clanMemberRole": "MEMBER"}""")
            )}}]} }
            """
        );
}
