using System.Globalization;

namespace Quorvane.Client.Social;

/// <summary>Plays an animated emoticon in a label by turning each frame's token into the next frame's, round and round.</summary>
public class EmoticonsAnimation : Behaviour
{
    const string FrameFormat = "{{frame{0}}}";

    [Wired]
    internal LabelWidget _label = null!;

    internal int _framesCount = 2;
    internal float AnimationDelay = 1;

    float _nextUpdateTime;
    int _currFrame;

    /// <summary>The token that the label's font pictures as frame <paramref name="frame"/>.</summary>
    public static string FrameToken(int frame) => string.Format(CultureInfo.InvariantCulture, FrameFormat, frame);

    protected override void EnableHook() => _nextUpdateTime = Clock.Time + AnimationDelay;

    protected override void FrameTick()
    {
        if (Clock.Time < _nextUpdateTime || _framesCount < 1)
            return;
        int next = (_currFrame + 1) % _framesCount;
        _label.Text = _label.Text.Replace(FrameToken(_currFrame), FrameToken(next), StringComparison.Ordinal);
        _currFrame = next;
        _nextUpdateTime = Clock.Time + AnimationDelay;
    }
}
