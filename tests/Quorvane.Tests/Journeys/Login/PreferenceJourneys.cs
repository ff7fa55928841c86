/*
 * Plays through the player's choices in a running client: stored settings, the quality proposals
 * of the frame-rate watchdog, the language, and the volume of music and cues. Each test starts its
 * own game, drives it by clicks and simulated frames, and reads the result from the screen or from
 * the client's static state. The restart test is split into two isolated runs that share nothing
 * but a folder, so ChangeSettings has to finish before FindSettings starts. OpenSettings, GoTo and
 * Cues do the repeated steps, and Ear samples the music while scenes change.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>What the player has chosen: kept settings, quality, language and sound.</summary>
public sealed class PreferenceJourneys
{
    static readonly Player Mira = Accounts.Newcomer;

    /// <summary>
    /// Looked up at each use, so it reads whatever source the controller holds at that moment.
    /// </summary>
    static SoundSource Music => SoundController.Instance!.SceneObject.Get<SoundSource>()!;

    [Fact]
    public async Task Settings_survive_a_restart_some_for_the_player_and_some_for_the_device()
    {
        // Both runs get the same folder, which is what carries the settings over the restart; with
        // separate folders the second run would find a fresh device.
        using var folder = new TempFolder();
        await Isolation.Run(ChangeSettings, folder.Path);
        await Isolation.Run(FindSettings, folder.Path);
    }

    [IsolatedFact]
    public void A_lasting_low_frame_rate_brings_the_proposal_and_a_high_one_its_opposite_unless_the_player_chose()
    {
        using var game = Game.StartLoggedIn(Mira, new() { WatchesFrameRate = true });
        var config = ConfigGeneralVisualization.Instance!;

        // The low rate has to last without a break. If the period were 20 seconds, this would be
        // 10 slow seconds, one good one, then 18 slow ones: 28 in all, yet no proposal, because
        // the good second starts the count again. Three more slow seconds make 21 in a row and
        // bring it.
        RunAt(rate: 5, config.SmallFPSDuration / 2);
        RunAt(rate: 30, 1);
        RunAt(rate: 5, config.SmallFPSDuration - 2);
        Assert.False(QualityConfirmationPopup.Shown);
        RunAt(rate: 5, 3);
        game.ShouldShow("lower the graphics quality");
        // Taken before the answer, so that its disappearance afterwards proves the base was
        // rebuilt at the lower quality and not merely relabelled.
        var asteroid = game.Asteroid;
        game.Click("Yes");
        game.WaitForBase();
        Assert.Equal((0, false), (Quality.Level, asteroid.Exists()));

        // He has just lowered it himself: a fast frame rate doesn't ask him to raise it again.
        RunAt(rate: 60, config.BigFPSDuration + 1);
        Assert.False(QualityConfirmationPopup.Shown);

        // A level that no player chose on this device is proposed the other way.
        SettingsController.SetSetting(SettingsEnum.QualityChosenByPlayer, -1);
        RunAt(rate: 60, config.BigFPSDuration + 1);
        game.ShouldShow("raise the graphics quality");
        // Refusing counts as an answer too: the same fast stretch that has just raised the
        // question must not raise it again.
        game.Click("No");
        RunAt(rate: 60, config.BigFPSDuration + 1);
        Assert.False(QualityConfirmationPopup.Shown);

        // Turns a duration into equal frames: rate 5 for 3 seconds gives 15 frames of 0.2 seconds
        // each. A fraction of a frame is cut off.
        void RunAt(float rate, float seconds) => game.Frames((int)(rate * seconds), TimeSpan.FromSeconds(1 / rate));
    }

    [IsolatedFact]
    public void A_chosen_language_changes_the_open_form_and_is_the_one_downloaded()
    {
        using var rules = new TempFolder();
        CopyRulesWithGerman(rules.Path);
        using var game = Game.Launch(new() { Sandbox = options => options with { RulesFolder = rules.Path } });
        // The portal entry and the login texts for DE have to be in place before "Deutsch" is
        // clicked.
        game.EditMaster(master => master["GamePortals"]!["DE"] = "Vantrel");
        // The German login texts are made from the English ones when the asset is loaded, so all
        // but the two replaced phrases stay English.
        Assets.Register(
            "EmbededLocalizations/DE/UILocalization_Login",
            () => ToGerman(Assets.Load<string>("EmbededLocalizations/EN/UILocalization_Login")!)
        );
        game.Create(Mira);

        game.Click("Deutsch");
        game.WaitForLoginForm();
        game.ShouldShow("Als Gast spielen");
        game.ShouldNotShow("Play as guest");

        game.LogIn(Mira);
        OpenSettings(game);
        game.ShouldShow("Anwenden");
        game.LogOut();
        game.ShouldShow("Als Gast spielen");
    }

    [IsolatedFact]
    public void Music_fades_between_scenes_and_buttons_and_popups_sound_as_loud_as_the_sliders_say()
    {
        using var game = Game.Start();
        game.Create(Mira);
        game.Settle();
        Assert.Equal(("LoginTheme", 0.3f, true), (Music.Clip!.Name, Music.Volume, Music.IsPlaying));

        var ear = new SceneObject("Ear").Add<Ear>();
        // Logging in changes the scene. Without this the recorder would go with the old scene and
        // miss the second half of the fade.
        ear.SceneObject.KeepAcrossScenes();
        game.LogIn(Mira);
        Assert.StartsWith("base/", Music.Clip.Name);
        // The music starts and ends at 0.3 and nearly reaches silence between. Pairing each frame
        // with the next bounds the step: 0.30 to 0.28 passes, while a hard cut from 0.3 to 0 would
        // be a step of 0.3 and fail.
        Assert.Equal((0.3f, 0.3f), (ear.Volumes[0], ear.Volumes[^1]));
        Assert.InRange(ear.Volumes.Min(), 0, 0.02f);
        Assert.InRange(ear.Volumes.Zip(ear.Volumes.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.025f);

        GraphicsSettingBehaviour.Show();
        // Read before Settle, while the short cue is still among the active sources.
        Assert.Contains(("popup_open", 0.3f), Cues());
        game.Settle();
        var window = game.The<GraphicsSettingBehaviour>();
        // A click on a slider sets it to about its middle, hence the 0.5 expected from here on,
        // for music and cues alike.
        game.Click(window._musicSlider);
        game.Click(window._soundSlider);
        Assert.Equal(0.5f, Music.Volume, 0.02f);

        game.Hover(Eyes.ScreenPointOf(game.Control("Apply")));
        game.Press(Key.MouseLeft);
        Assert.Contains(("button_click", 0.5f), Cues());
        game.WaitUntil(() => Cues().Contains(("popup_close", 0.5f)), "the closing sound", seconds: 1);
        game.Advance(seconds: 3);
        Assert.Empty(Cues());

        // After a whole clip length the music must still be playing, so it doesn't stop at the end
        // of its clip.
        game.Advance(Music.Clip.Length);
        Assert.True(Music.IsPlaying);
    }

    /// <summary>
    /// Lists the sounds active right now. Volumes are rounded to one decimal, so a slider that
    /// lands on 0.49 still compares equal to 0.5.
    /// </summary>
    static List<(string Name, float Volume)> Cues() =>
        [
            .. SoundModel
                .Instance.ActiveAudioSources.Select(emitter => emitter.Get<SoundSource>()!)
                .Select(source => (source.Clip!.Name, MathF.Round(source.Volume, 1))),
        ];

    static void ChangeSettings(string folder)
    {
        using var game = Game.StartLoggedIn(Mira, new() { Folder = folder });
        game.Click(OpenSettings(game)._musicSlider);
        game.Click("Show the frame rate");
        // The first click opens the quality list at its present choice, the second picks the lower
        // one. Applying that reloads the base, so the run waits for it before the game is
        // disposed.
        game.Click("Detailed");
        game.Click("Simple");
        game.Click("Apply");
        game.WaitForBase();
    }

    /// <summary>
    /// Nobody logs in by hand here: the client gets to the base with what the first run left in the
    /// folder. The watchdog is on, since otherwise the missing proposal would prove nothing.
    /// </summary>
    static void FindSettings(string folder)
    {
        using var game = Game.Launch(
            new()
            {
                Folder = folder,
                StartTime = DateTimeOffset.UtcNow.AddHours(1),
                WatchesFrameRate = true,
            }
        );
        game.WaitForBase();
        // The quality he chose is not questioned after a restart, however fast the frames run.
        game.Frames(
            60 * (int)(ConfigGeneralVisualization.Instance!.BigFPSDuration + 1),
            TimeSpan.FromSeconds(1 / 60.0)
        );
        Assert.False(QualityConfirmationPopup.Shown);
        Assert.True(OpenSettings(game)._fps!.IsChecked);
        // The arena's frame rate and lag show only for a player who asked for them.
        game.Press(Key.Escape);
        GoTo(game, "Arena", Scene.Fight);
        game.ShouldShow("lag=");
        GoTo(game, "Base", Scene.Base);

        // A second account on the same device separates the two kinds of setting: the frame-rate
        // display is off again for the new player, while quality 0 and the half volume stay.
        game.LogOut();
        game.Create(Accounts.Developed);
        game.LogIn(Accounts.Developed);
        Assert.False(OpenSettings(game)._fps!.IsChecked);
        Assert.Equal(0, Quality.Level);
        Assert.Equal(0.5f, Music.Volume, 0.02f);
        game.Press(Key.Escape);
        GoTo(game, "Arena", Scene.Fight);
        Assert.False(game.Shows("lag="));
    }

    static void GoTo(Game game, string button, string scene)
    {
        game.Click(button);
        // The scene's name alone is not enough; the change must also be over before the next
        // click.
        game.WaitUntil(() => Scene.CurrentScene == scene && !Scene.IsSceneChanging, scene, 60);
        game.Settle();
    }

    static GraphicsSettingBehaviour OpenSettings(Game game)
    {
        GraphicsSettingBehaviour.Show();
        game.Settle();
        return game.The<GraphicsSettingBehaviour>();
    }

    /// <summary>
    /// The quotes belong to the search, so a longer sentence that contains "Apply" is left alone.
    /// </summary>
    static string ToGerman(string texts) =>
        texts.Replace("\"Play as guest\"", "\"Als Gast spielen\"").Replace("\"Apply\"", "\"Anwenden\"");

    static void CopyRulesWithGerman(string folder)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Data");
        foreach (var file in Directory.EnumerateFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            // Relative to the shipped folder, so an "EN" somewhere in the path above it can't mark
            // a file as English. Each occurrence is replaced: EN/Texts_EN.json would get a twin
            // DE/Texts_DE.json.
            var name = Path.GetRelativePath(shipped, file);
            Write(name, File.ReadAllText(file));
            if (name.Contains("EN"))
                Write(name.Replace("EN", "DE"), ToGerman(File.ReadAllText(file)));
        }

        void Write(string name, string text)
        {
            var path = Path.Combine(folder, name);
            // Writing a file doesn't create its folders, and the DE ones don't exist yet.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }

    /// <summary>Notes how loud the music is in every frame.</summary>
    sealed class Ear : Behaviour
    {
        public List<float> Volumes { get; } = [];

        /// <summary>
        /// Stopped music counts as 0, so breaking off in the middle of a fade shows up as a jump.
        /// </summary>
        protected override void LateFrameTick() => Volumes.Add(Music.IsPlaying ? Music.Volume : 0);
    }
}
