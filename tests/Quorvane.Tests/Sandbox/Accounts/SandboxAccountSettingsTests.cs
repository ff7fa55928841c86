/*
 * Changes account settings through the commands a client would send and checks both the refusal
 * codes and what is left behind. Effects are proved from outside the request: by logging in anew
 * over another link, by counting deuterium before and after, and by reading the state of another
 * player on his turn.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What a player changes of his own account: login, password, e-mail and name, with the server's refusals.</summary>
public sealed class SandboxAccountSettingsTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_guest_sets_a_login_once_and_logs_in_with_it_outside_types_are_refused()
    {
        var guest = _rig.Connect();
        // The guest is known by an id and has no password, so the list of his ways to log in shows
        // no login until he links one.
        Assert.Null(guest.ErrorOf(Cmd.Login, new { type = 6, id = "phone-1" }));
        guest.Ask(Cmd.ServerReady);
        Assert.NotNull(guest.Ask(Cmd.ListAuthTypesPerUser)["IFA"]);
        Assert.Null(guest.Ask(Cmd.ListAuthTypesPerUser)["login"]);

        Assert.Equal("AUTH_LINKING_FAIL", guest.ErrorOf(Cmd.LinkAuthentication, new { type = 2, token = "x" }));
        Assert.Null(
            guest.ErrorOf(
                Cmd.LinkAuthentication,
                new
                {
                    login = "wanderer",
                    password = "s3cret",
                    name = "wanderer",
                }
            )
        );
        Assert.Equal("wanderer", (string)guest.Ask(Cmd.ListAuthTypesPerUser)["login"]!);
        // A second login is refused even though the name "other" is free: the account already has
        // one.
        Assert.Equal(
            "ALREADY_REGISTRED",
            guest.ErrorOf(
                Cmd.LinkAuthentication,
                new
                {
                    login = "other",
                    password = "x",
                    name = "other",
                }
            )
        );
        Assert.Equal("AUTH_UNLINKING_FAIL", guest.ErrorOf(Cmd.UnlinkAuthentication, new { type = 0 }));

        // Entering over a new link proves that the login and password work without the guest's id.
        _rig.Connect().Enter("wanderer", "s3cret");
    }

    [Fact]
    public void The_password_changes_only_with_the_current_one_and_the_email_only_to_an_address()
    {
        var ada = _rig.Play("ada");
        Assert.Equal(
            "WRONG_CURRENT_PASSWORD",
            ada.ErrorOf(Cmd.ProfileChangeUserPassword, new { password = "guess", newPassword = "new-one" })
        );
        Assert.Null(
            ada.ErrorOf(Cmd.ProfileChangeUserPassword, new { password = _rig.Password, newPassword = "new-one" })
        );
        // The new password must not stand in readable form in anything that was saved for the
        // accounts.
        Assert.DoesNotContain(_rig.SavedAccounts().Values, saved => saved.Contains("new-one"));
        _rig.Connect().Enter("ada", "new-one");

        Assert.Equal("EMAIL_ERROR", ada.ErrorOf(Cmd.ProfileChangeUserEmail, new { email = "not an address" }));
        Assert.Null(ada.ErrorOf(Cmd.ProfileChangeUserEmail, new { email = "ada@example.com" }));
        Assert.Equal("ada@example.com", (string)ada.Ask(Cmd.ProfileGetPersonalData)["data"]!["email"]!);
    }

    /// <summary>
    /// The cases include both edges of length, 2 and 13 characters. The name that ends in a line
    /// break is there because $ in a .NET pattern also matches before a final one. SYSTEM and 4711
    /// count as taken though no player in the test has them.
    /// </summary>
    [Theory]
    [InlineData("ab", "INVALID_NAME")]
    [InlineData("thirteenchars", "INVALID_NAME")]
    [InlineData("two words", "INVALID_NAME")]
    [InlineData("name\n", "INVALID_NAME")]
    [InlineData("bob", "NOT_UNIQUE_NAME")]
    [InlineData("administration", "INVALID_NAME")]
    [InlineData("SYSTEM", "NOT_UNIQUE_NAME")]
    [InlineData("4711", "NOT_UNIQUE_NAME")]
    [InlineData("ada", "ALREADY_HAS_THIS_NAME")]
    public void A_name_that_is_malformed_taken_or_nobody_s_is_refused_and_nothing_is_charged(string name, string error)
    {
        var (ada, _) = (_rig.Play("ada", developed: true), _rig.Play("bob"));
        long deuterium = Deuterium("ada");
        Assert.Equal(error, ada.ErrorOf(Cmd.ProfileChangeUserName, new { name }));
        Assert.Equal(deuterium, Deuterium("ada"));
    }

    [Fact]
    public void A_rename_is_charged_and_reaches_the_contacts_letters_and_gifts_of_others()
    {
        var (ada, bob) = (_rig.Play("ada", developed: true), _rig.Play("bob"));
        Assert.Null(bob.ErrorOf(Cmd.InternalMailAddContact, new { contactListTypeId = 0, contacts = new[] { "ada" } }));
        // The gift is planted in bob's profile with ada's name in capitals, the form in which the
        // checks below also find names stored.
        _rig.Server.With(
            "bob",
            turn =>
                turn.State<ProfileState>()
                    .Gifts.Add(new(turn.Now, "", "ADA", "FOR_FRIEND", "MEDAL", turn.Now + Spans.Day))
        );
        long deuterium = Deuterium("ada");

        var answer = ada.Ask(Cmd.ProfileChangeUserName, new { name = "Nova_7" });
        Assert.True((bool)answer["success"]!, answer.ToJsonString());
        Assert.True(Deuterium("nova_7") < deuterium);
        // The answer must report the balance after the charge, not the one before it.
        Assert.Equal(Deuterium("nova_7"), (long)answer["data"]!["deuterium"]!);

        // Bob did nothing after the rename, so his contacts, letters and gifts were changed by
        // ada's request alone.
        _rig.Server.With(
            "bob",
            turn =>
            {
                var mail = turn.State<MailState>();
                Assert.Contains("NOVA_7", mail.Contacts);
                Assert.DoesNotContain("ADA", mail.Contacts);
                Assert.Contains(mail.Letters, letter => letter.Text == "USER NAMED 'ADA' CHANGED HIS NAME TO 'NOVA_7'");
                Assert.Equal("NOVA_7", turn.State<ProfileState>().Gifts.Single().Sender);
            }
        );
        Assert.Equal("NOVA_7", (string)ada.Ask(Cmd.ProfileGetPersonalData)["data"]!["name"]!);
    }

    /// <summary>
    /// Counts the deuterium at the player's main base. After a rename he has to be asked for by his
    /// new name.
    /// </summary>
    long Deuterium(string name) =>
        _rig.Server.With(name, turn => turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id));
}
