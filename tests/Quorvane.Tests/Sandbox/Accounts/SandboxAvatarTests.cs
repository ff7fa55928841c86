/*
 * Checks the choice of an avatar through client commands, and its upload through plain HTTP posts
 * to the server's /avatars path. The first test writes uploads and premium time straight into
 * account state with Server.With, then asks as a client. The second needs a feature that counts
 * opened accounts, so it builds a rig of its own. Its posts must keep their number and order,
 * because each one uses up part of the allowance of its address.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Http;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Which avatars a player may take: the standard ones, his own uploads, and premium ones with premium.</summary>
public sealed class SandboxAvatarTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_player_takes_a_standard_or_own_avatar_and_a_premium_one_only_with_a_premium_account()
    {
        var (ada, _) = (_rig.Play("ada"), _rig.Play("bob"));
        // Bob's upload exists, so refusing it to ada below shows that ownership counts, not just
        // whether the avatar is known.
        _rig.Server.With("bob", turn => turn.State<ProfileState>().CustomAvatars.Add("bobs-own"));
        _rig.Server.With("ada", turn => turn.State<ProfileState>().CustomAvatars.Add("adas-own"));

        Assert.Null(ada.ErrorOf(Cmd.ProfileChangeUserAvatar, new { avatar = "avatar_3" }));
        Assert.Equal("avatar_3", Avatar());
        Assert.Null(ada.ErrorOf(Cmd.ProfileChangeUserAvatar, new { avatar = "adas-own" }));
        Assert.Equal(Refusal.InvalidParameter, ada.ErrorOf(Cmd.ProfileChangeUserAvatar, new { avatar = "bobs-own" }));
        Assert.Equal(
            Refusal.InvalidParameter,
            ada.ErrorOf(Cmd.ProfileChangeUserAvatar, new { avatar = "../avatar_3" })
        );
        Assert.Equal("ONLY_FOR_PREMIUM_ACCOUNT", ada.ErrorOf(Cmd.ProfileChangeUserAvatar, new { avatar = "avatar_8" }));
        // The three refusals must have changed nothing, so the last accepted avatar still stands.
        Assert.Equal("adas-own", Avatar());

        _rig.Server.With("ada", turn => PremiumServices.Grant(turn, "PREMIUM_ACCOUNT", Spans.Day));
        Assert.Null(ada.ErrorOf(Cmd.ProfileChangeUserAvatar, new { avatar = "avatar_8" }));
        // Reads the avatar by the command that shows it to other players, not only from ada's own
        // state.
        var shown = ada.Ask(Cmd.ProfileGetOtherUserAvatars, new { users = new[] { "ada" } })["data"]![0]!;
        Assert.Equal("avatar_8", (string)shown["avatar"]!);
    }

    [Fact]
    public async Task An_unsigned_upload_opens_nobody_answers_a_missing_name_alike_and_posts_are_bounded_per_address()
    {
        var opened = new Openings();
        using var rig = new SandboxRig(options => options with { ExtraFeatures = [opened] });
        rig.Server.CreateAccount("ada", rig.Password, "ada", developed: true);
        // A week now waits on ada's account, so opening it would have time to pass and would raise
        // the count.
        rig.Time.Advance(TimeSpan.FromDays(7));
        int before = opened.Count;
        using var http = new HttpClient();
        async Task<(int Status, string Body, double Ms)> Post(string name)
        {
            // The file begins with the PNG signature bytes and the time is the server's own, which
            // leaves the signature field as the reason for refusal.
            using var form = new MultipartFormDataContent
            {
                { new ByteArrayContent([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]), "avatar_file", "a.png" },
                { new StringContent(name), "name" },
                { new StringContent(rig.Server.World.Now.ToString(CultureInfo.InvariantCulture)), "time" },
                { new StringContent(new string('0', 64)), "signature" },
            };
            var asked = Stopwatch.StartNew();
            using var answer = await http.PostAsync(rig.Server.HttpUrl + "/avatars", form);
            return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync(), asked.Elapsed.TotalMilliseconds);
        }

        // The first post warms the web host's form reading, which the figure is not about.
        await Post("NOBODY");
        var real = await Post("ADA");
        var missing = await Post("NOBODY");
        Console.WriteLine(
            $"an unsigned upload for a real name took {real.Ms:F1} ms, for a missing one {missing.Ms:F1} ms"
        );
        // A refusal comes with status 200 and its error in the body, so both are compared. The
        // missing name must give exactly the same pair.
        Assert.Equal((200, """{"result":false,"error":"NO_ENOUGH_RIGHTS"}"""), (real.Status, real.Body));
        Assert.Equal((real.Status, real.Body), (missing.Status, missing.Body));
        Assert.Equal(before, opened.Count);

        // Neither body is a multipart form. Both are refused as plain text with status 400, and
        // both count towards the allowance.
        foreach (var body in new HttpContent[] { new StringContent("{}"), new ByteArrayContent([1, 2, 3]) })
        {
            using var notAForm = await http.PostAsync(rig.Server.HttpUrl + "/avatars", body);
            Assert.Equal((400, "BAD_FORM"), ((int)notAForm.StatusCode, await notAForm.Content.ReadAsStringAsync()));
            Assert.Equal("text/plain", notAForm.Content.Headers.ContentType?.MediaType);
        }
        // Five posts are already spent: three forms and two bodies that were no form. Starting at
        // 5 therefore brings the total to exactly PostsPerAddress, all answered, and the next one
        // gets 429.
        for (int post = 5; post < AvatarUploads.PostsPerAddress; post++)
            Assert.Equal(200, (await Post("ADA")).Status);
        Assert.Equal(429, (await Post("ADA")).Status);
        // The limit follows the rig's clock, so advancing it by a whole window lets the address
        // post again without a real wait.
        rig.Time.Advance(TimeSpan.FromMilliseconds(AvatarUploads.PostWindow));
        Assert.Equal(200, (await Post("NOBODY")).Status);
    }

    string Avatar() => _rig.Server.With("ada", turn => turn.State<ProfileState>().Avatar);

    /// <summary>Counts the accounts opened, each of which has its time passed.</summary>
    sealed class Openings : Feature
    {
        public int Count { get; private set; }

        public override void CatchUp(Turn turn) => Count++;
    }
}
