/*
 * Covers three ways to an avatar: the settings tab, the paged chooser and the upload of an own
 * picture. Each test acts through the client and then compares the result with the avatar id the
 * server stores, which Avatar reads. The first two also try a premium avatar without a premium
 * account and expect the stored id to stay as it was. The upload test goes on to send forms
 * straight to the server through Post, past the client's windows, to see them refused.
 */
using System.Net.Http;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The avatar tab of the account settings as a player uses it.</summary>
public sealed class AvatarJourneys
{
    [IsolatedFact]
    public void A_regular_avatar_is_applied_everywhere_and_a_premium_one_first_offers_premium()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        AccountSettingsView2.Show(AccountSettingsView2.Tabs.Avatar);
        game.Advance(seconds: 2);
        var choice = game.The<ChangeAvatarView>();
        Assert.Equal(
            ChangeAvatarModel.RegularAvatars.Count + ChangeAvatarModel.PremiumAvatars.Count,
            choice.ItemsToShow.Count
        );
        Assert.Equal(choice.ItemsToShow[choice.SelectedInd].Id, Avatar(game));

        bool changed = false;
        // Subscribed before Apply is clicked, so the reload cannot pass unnoticed; the wait below
        // then only polls the flag.
        PlayerShortInfoManager.OnOwnAvatarChanged += () => changed = true;
        game.Click(choice.ShownItems[2]);
        Assert.Equal([false, false, true], choice.ShownItems.Take(3).Select(item => item.Selected));
        game.Click("Apply");
        game.WaitUntil(() => changed, "the own avatar reloaded");
        Assert.Equal("avatar_3", Avatar(game));
        Assert.Equal("avatar_3", PlayerShortInfoManager.GetIfAlreadyDownloaded(game.Player.Name)!.AvatarId);

        // Without premium, a premium avatar opens the premium account first; leaving it unbought sends nothing.
        choice._pagination.OnLastPagePressed();
        game.Settle();
        // The page's items may include hidden ones, so the last one active in the scene is taken.
        // It has to be a premium avatar for the alert below to appear.
        game.Click(choice.ShownItems.Last(item => item.SceneObject.IsActiveInScene));
        game.Click("Apply");
        game.ShouldShow("You need a premium account to use this avatar.");
        var premium = game.The<PremiumServicesView>();
        Assert.True(premium.SceneObject.IsActiveInScene);
        // Escape leaves the window before the alert beside it.
        game.Press(Key.Escape);
        game.Settle();
        Assert.False(premium.SceneObject.IsActiveInScene);
        Assert.True(AlertView.Instance!.IsShown);
        // Leaving the premium window must also end the waiting state of Apply, or the tab would go
        // on waiting for an answer to a request that was not sent.
        Assert.False(choice._applyWaiting.IsShown);
        Assert.Equal("avatar_3", Avatar(game));
    }

    [IsolatedFact]
    public void The_paged_chooser_steps_through_its_pages_within_their_ends_and_applies_the_avatar_chosen_on_any_page()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Click("Avatar");
        // The view can be on the stage before its data, so the wait is for a profile that has its
        // Model.
        game.WaitUntil(() => Stage.FindAll<ProfileView2>().Any(view => view.Model != null), "the own profile");
        game.Click("Avatars");
        game.Advance(seconds: 1);
        var chooser = game.The<AvatarPageBehaviour>();
        int regular = ChangeAvatarModel.RegularAvatars.Count;
        // Guards the figures below, which expect two pages in each set. With 20 regular avatars,
        // for example, the pages hold 12 and 8; a set of more than 24 would need a third page and
        // new expectations.
        Assert.True(regular > 12 && ChangeAvatarModel.PremiumAvatars.Count > 12);

        // A page holds twelve; the full first page starts a second, and only a page left empty is dropped.
        Assert.Equal([12, regular - 12], chooser.Pages.Select(page => page.ItemCount));
        Assert.Equal(ChangeAvatarModel.RegularAvatars[0], chooser.Info!.guid);
        (string Button, int Page)[] steps =
        [
            ("PreviousPage", 0),
            ("NextPage", 1),
            ("NextPage", 1),
            ("FirstPage", 0),
            ("LastPage", 1),
        ];
        // Each step starts where the one before it ended: PreviousPage on page 0 stays at 0, and
        // the second NextPage stays at 1. Page numbers count from zero while the label counts from
        // one, and just the current page may be active in the scene.
        foreach (var (button, page) in steps)
        {
            game.Click(button);
            Assert.Equal(page, chooser.CurrentPageNumber);
            Assert.Equal($"{page + 1}", chooser._currentPageNumberLabel.Text);
            Assert.Equal(
                [.. chooser.Pages.Select((_, i) => i == page)],
                chooser.Pages.Select(p => p.SceneObject.IsActiveInScene)
            );
        }
        Assert.Equal("2", chooser._pageCountLabel.Text);
        // The steps ended on the last page, so a page number beyond the end must leave the chooser
        // at 1.
        chooser.GoToPage(9);
        Assert.Equal(1, chooser.CurrentPageNumber);

        var second = ((AvatarPage)chooser.Pages[1]).Slots;
        game.Click(second[1]);
        // The first page takes avatars 0 to 11, so slot 1 of the second page is avatar 12 + 1 =
        // 13.
        Assert.Equal(ChangeAvatarModel.RegularAvatars[13], chooser.Info!.guid);
        Assert.Equal([false, true], second.Take(2).Select(slot => slot.CheckBox.IsChecked));
        game.Click("Apply");
        game.WaitUntil(() => Avatar(game) == ChangeAvatarModel.RegularAvatars[13], "the chosen avatar applied");
        Assert.False(chooser.SceneObject.IsActiveInScene);

        // The premium set, to a player without premium, first offers a premium account and sends nothing unbought.
        game.Click("Avatars");
        game.Advance(seconds: 1);
        // Apply closed the chooser, so it is looked up again once the window has been reopened.
        chooser = game.The<AvatarPageBehaviour>();
        game.Click("Premium");
        Assert.True(chooser.PremiumPageShown);
        Assert.Equal(2, chooser.Pages.Count);
        game.Click(((AvatarPage)chooser.Pages[0]).Slots[0]);
        game.Click("Apply");
        game.ShouldShow("You need a premium account to use this avatar.");
        game.Press(Key.Escape);
        game.Settle();
        Assert.Equal(ChangeAvatarModel.RegularAvatars[13], Avatar(game));

        // Exactly a page of avatars leaves no empty page after it; no avatars leave no page, and the steps do nothing.
        chooser.SetData([.. ChangeAvatarModel.RegularAvatars.Take(12).Select(id => new AvatarInfo(id))], []);
        Assert.Equal([12], chooser.Pages.Select(page => page.ItemCount));
        Assert.Equal("1", chooser._pageCountLabel.Text);
        // The second list given to SetData was empty, so building the premium set yields no pages.
        // The two clicks that follow must then neither throw nor select a page.
        chooser.BuildPremium();
        Assert.Empty(chooser.Pages);
        chooser.OnNextPageClick();
        chooser.OnLastPageClick();
        Assert.Null(chooser.CurrentPage);
    }

    [IsolatedFact]
    public void An_own_picture_is_uploaded_charged_once_and_applied_while_a_too_large_one_and_a_form_without_a_session_are_refused()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        using var folder = new TempFolder();
        string picture = Path.Combine(folder.Path, "photo.png");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Data", "Pictures", "avatars", "avatar_2.png"), picture);
        string large = Path.Combine(folder.Path, "poster.png");
        // 300 << 10 is 307,200 bytes, which with the four leading bytes is well over the limit of
        // 256 KB, or 262,144 bytes.
        File.WriteAllBytes(large, [0x89, 0x50, 0x4E, 0x47, .. new byte[300 << 10]]);
        var host = (HeadlessHost)Runtime.Host;
        // Read before the upload, so that the later comparison with this amount less 50 shows one
        // charge and not two.
        long deuterium = game.Server.With(
            game.Player.Name,
            turn => turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id)
        );

        AccountSettingsView2.Show(AccountSettingsView2.Tabs.Avatar);
        game.Advance(seconds: 2);
        var choice = game.The<ChangeAvatarView>();
        int shown = choice.ItemsToShow.Count;
        // The headless host answers the picture dialog from this queue, so the path has to be
        // there before Upload is clicked. Each pick uses up one entry.
        host.PicturesToPick.Enqueue(picture);
        game.Click("Upload");
        game.Settle();
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        game.WaitUntil(() => game.Shows("Your new avatar is uploaded."), "the upload's success");
        string uploaded = game.Server.With(game.Player.Name, Profiles.AvatarOf);
        Assert.Equal([uploaded], game.Server.With(game.Player.Name, turn => turn.State<ProfileState>().CustomAvatars));
        game.WaitUntil(
            () => PlayerShortInfoManager.GetIfAlreadyDownloaded(game.Player.Name)?.AvatarId == uploaded,
            "the own avatar reloaded"
        );
        // The list already on screen must gain the new picture without the tab being reopened.
        Assert.Equal(shown + 1, choice.ItemsToShow.Count);
        Assert.Equal(
            deuterium - 50,
            game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id))
        );
        Assert.False(choice._isUploadingParent!.IsActive);

        host.PicturesToPick.Enqueue(large);
        // The expected error is announced before the upload that raises it.
        game.Expect("Error during upload");
        game.Click("Upload");
        game.Settle();
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        // Two alerts are stacked here: the general failure lies on top, and the server's reason
        // can be read only after the top one is removed.
        game.WaitUntil(() => AlertsManager.GetTopAlert() == "The avatar could not be uploaded.", "the failure");
        AlertsManager.RemoveTopAlert();
        Assert.Equal("That picture is too large. Choose one of at most 256 KB.", AlertsManager.GetTopAlert());

        // Both queued pictures have been used by now, so this pick comes back empty, as if the
        // player had cancelled it.
        game.Click("Upload");
        game.Settle();
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        game.WaitUntil(() => game.Shows("No picture was chosen."), "the cancelled pick");

        // Whoever knows only the name, or a stale proof, sets nobody's avatar.
        byte[] bytes = File.ReadAllBytes(picture);
        long now = AppGlobalVariables.ServerTick;
        Assert.Equal("NO_ENOUGH_RIGHTS", Post(game, bytes, game.Player.Name, now, new string('0', 64)));
        // The signature is computed for the same ten-minute-old time that the form carries, so the
        // two agree and the age of the time is what gets the form refused.
        Assert.Equal(
            "NO_ENOUGH_RIGHTS",
            Post(
                game,
                bytes,
                game.Player.Name,
                now - 10 * 60_000,
                ChangeAvatarController.Signature(game.Player.Name, now - 10 * 60_000, bytes)
            )
        );
        // Still the one picture from the first upload: the large file, the cancelled pick and both
        // refused forms have added nothing.
        Assert.Single(game.Server.With(game.Player.Name, turn => turn.State<ProfileState>().CustomAvatars));
    }

    /// <summary>
    /// Builds the upload form by hand, so a test can pair any name, time and signature, and returns
    /// the error code of the answer. The HTTP status is not looked at. An answer without an error
    /// gives null, which fails the caller's comparison. The time is written in the invariant
    /// culture, so its text does not depend on the machine's settings.
    /// </summary>
    static string Post(Game game, byte[] picture, string name, long time, string signature)
    {
        using var client = new HttpClient();
        using var form = new MultipartFormDataContent
        {
            { new ByteArrayContent(picture), "avatar_file", "photo.png" },
            { new StringContent(name), "name" },
            { new StringContent(time.ToString(System.Globalization.CultureInfo.InvariantCulture)), "time" },
            { new StringContent(signature), "signature" },
        };
        var answer = client.PostAsync(game.Server.HttpUrl + "/avatars", form).Result.Content.ReadAsStringAsync().Result;
        return (string)System.Text.Json.Nodes.JsonNode.Parse(answer)!["error"]!;
    }

    static string Avatar(Game game) => game.Server.With(game.Player.Name, Profiles.AvatarOf);
}
