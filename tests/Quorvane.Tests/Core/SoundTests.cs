/*
 * Renders the score of each sound type and the login theme to samples, then holds each render to
 * the same limits.
 */
using Quorvane.Client.Core;
using Quorvane.Content;

namespace Quorvane.Tests;

public class SoundTests
{
    [Fact]
    public void Every_sound_is_audible_unclipped_free_of_clicks_and_unlike_the_others()
    {
        var scores = Enum.GetValues<SoundModel.SoundTypes>().Select(sound => Cues.All[sound]).Append(Music.LoginTheme);

        var sounds = scores.Select(score => Synthesiser.Render(score, 22_050)).ToList();

        Assert.All(
            sounds,
            samples =>
            {
                Assert.InRange(samples.Max(MathF.Abs), 0.3f, 1);
                Assert.Equal((0, 0), (samples[0], samples[^1]));
            }
        );
        // Compares one sum of absolute samples per sound, not the whole sample arrays.
        Assert.Distinct(sounds.Select(samples => samples.Sum(MathF.Abs)));
    }
}
