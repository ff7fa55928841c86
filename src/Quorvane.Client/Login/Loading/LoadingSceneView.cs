/*
 * Draws the loading scene frame by frame. FrameTick blends the login screen's share with the
 * controller's loading progress, passes the target through Approach, and shows the smoothed value
 * as a percentage and, for the base scene, as the bar's scale. The smoothed number is static and
 * session-wide, because LoginClient drives the same one through Approach before this scene takes
 * over. A countdown in the same tick picks the next hint, and for new content it starts routines
 * that download a picture, cache it and fade it in.
 */
using System.Collections;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Login;

/// <summary>The loading scene: a growing asteroid, the percentage, and hints with their pictures.</summary>
public class LoadingSceneView : Behaviour
{
    /// <summary>The share of the progress that the login screen fills.</summary>
    public const float ConfigsSceneLoadingProgressbarThreshhold = 0.9f;

    public const float ShowingHintDuration = 12;

    /// <summary>Shared with the login screen, so that the progress does not jump back between the two.</summary>
    static readonly SessionLocal<IndissolubleNumber> _visualProgressHeld = new(() => NewProgress());
    internal static IndissolubleNumber _visualProgress
    {
        get => _visualProgressHeld.Value;
        set => _visualProgressHeld.Value = value;
    }

    [Wired]
    public Transform? progressBar;

    [Wired]
    public LabelWidget? progressLabel;
    public List<LabelWidget> HintLabels = [];
    internal float _minScale = 1;
    internal float _maxScale = 10;

    [Wired(Optional = true)]
    internal TextureWidget? _texture;

    readonly Dictionary<string, Texture> _textures = [];
    float _remainingTimeToShowHint;

    static readonly SessionLocal<float> TotalProgressHeld = new();
    public static float TotalProgress
    {
        get => TotalProgressHeld.Value;
        set => TotalProgressHeld.Value = value;
    }

    static LoadingSceneController Loading => LoadingSceneController.Instance;

    /// <summary>Moves the shown progress one frame towards a target, never backwards, and gives its value.</summary>
    internal static float Approach(float target)
    {
        TotalProgress = target;
        // A target at or below the shown value is not passed on, so a progress source that starts
        // again from 0 cannot pull the bar back.
        if (target > _visualProgress.FloatValue)
            _visualProgress.SetTargetValue(target, false);
        _visualProgress.Update();
        return _visualProgress.FloatValue;
    }

    protected override void FirstFrameHook()
    {
        foreach (
            var label in progressBar
                ?.SceneObject.GetAllInChildren<LabelWidget>()
                .Where(label => label.Text == "Loading")
                ?? []
        )
            label.Text = QuorvaneLocalization.getValue("TUTORIAL_STEP1_LOADING");
        ScaleBar(ConfigsSceneLoadingProgressbarThreshhold);
        // Coming from the login scene, the held number is kept and the bar continues where it
        // stood. From another scene it would still carry the previous load's value, so it is
        // replaced.
        if (Loading.PreviousScene != Scene.Login)
            _visualProgress = NewProgress();
        _texture?.SceneObject.SetActive(false);
    }

    protected override void FrameTick()
    {
        if (progressBar is null || progressLabel is null)
            return;

        // Loading fills only the last tenth: a LoadingProgress of 0.5 gives a target of 0.9 + 0.1
        // × 0.5 = 0.95.
        var shown = Approach(
            Maths.Blend(
                ConfigsSceneLoadingProgressbarThreshhold,
                1,
                LoginController.IsReadyToShowBase ? 1 : Loading.LoadingProgress
            )
        );
        if (Loading.LoadingSceneName == Scene.Base)
            ScaleBar(shown);
        else
            progressBar.SceneObject.SetActive(false);
        progressLabel.Text = $"{Maths.Round(shown * 100)}%";

        // The countdown starts at 0, so the first tick that takes any time already fetches a hint.
        _remainingTimeToShowHint -= Clock.Delta;
        if (_remainingTimeToShowHint < 0)
            TakeNextHint();
        foreach (var label in HintLabels)
            label.Text = Loading.HintText;
    }

    static IndissolubleNumber NewProgress() => new(0.0022f, 0);

    void ScaleBar(float progress) => progressBar?.LocalScale = new Vector3(Maths.Blend(_minScale, _maxScale, progress));

    void TakeNextHint()
    {
        if (!Loading.IsLoadingNewContent)
        {
            Loading.OnLoadingOldContent();
            _remainingTimeToShowHint = ShowingHintDuration;
            _texture?.SceneObject.SetActive(false);
        }
        else if (Loading.LoadingSceneName != Scene.Fight)
        {
            var hint = Loading.SetNextNewContentHint();
            _remainingTimeToShowHint = hint.ShowingTime;
            StartRoutine(GetImage(hint.Address, OnTextureDownloaded));
        }
    }

    IEnumerator GetImage(string? url, Action<Texture> onDownloaded)
    {
        // Without a picture widget or an address the routine ends here, so OnTextureDownloaded
        // runs only when _texture is set.
        if (_texture is null || string.IsNullOrEmpty(url))
            yield break;

        if (!_textures.TryGetValue(url, out var picture))
        {
            var download = PicturesDownloadManager.Request(url);
            yield return download;
            picture = PicturesDownloadManager.PictureOf(download);
            if (picture is null)
            {
                DebugLog.Warning($"texture downloading failed, error = {download.Error}, url={url}");
                yield break;
            }
        }
        // Pictures are cached by address. A failed download stores nothing, so the next hint with
        // that address requests it again.
        onDownloaded(_textures[url] = picture);
    }

    void OnTextureDownloaded(Texture picture)
    {
        DebugLog.Info("LOAD SUCCESS");
        _texture!.SceneObject.SetActive(true);
        StartRoutine(CrossFade(_texture, picture));
    }

    static IEnumerator CrossFade(TextureWidget widget, Texture picture)
    {
        // Alpha changes by the frame time, so a full fade takes about a second each way. The
        // picture is swapped while the widget is fully transparent.
        for (; widget.Alpha > 0; widget.Alpha -= Clock.Delta)
            yield return null;
        widget.Texture = picture;
        for (; widget.Alpha < 1; widget.Alpha += Clock.Delta)
            yield return null;
    }
}
