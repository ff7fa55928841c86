/*
 * Renders a score in three passes over one buffer. Add mixes each voice into its own stretch of
 * samples, AddEcho repeats the mix, and Level scales it to the score's peak and fades the end. The
 * order matters: levelling must come last, because voices and echoes add up to an unpredictable
 * height. Tones are read from wave tables built once, while noise is random values put through a
 * filter.
 */
namespace Quorvane.Content;

/// <summary>Turns a score into samples. The same score always gives the same samples.</summary>
public static class Synthesiser
{
    /// <summary>
    /// Must stay a power of two, because Read wraps with a bit mask.
    /// </summary>
    const int TableSize = 4096;
    const float EchoGain = 0.33f;
    const float ReleaseSeconds = 0.02f;

    // Loudness and pitch move slowly, so they are worked out once for a block of samples.
    const int Block = 32;

    static readonly float[] Sine = Wave(1);
    static readonly float[] Reed = Wave(0.6f, 0.3f, 0.22f, 0.1f, 0.07f);
    static readonly float[] Warm = Wave(0.5f, 0.18f, 0.07f, 0.03f);

    public static float[] Render(Score score, int sampleRate)
    {
        var samples = new float[(int)(score.Length * sampleRate) + 1];
        // The fixed seed makes noise repeatable. All voices draw from this one generator, so
        // reordering noise voices changes their samples.
        var random = new Random(score.Voices.Count);
        foreach (var voice in score.Voices)
            Add(
                voice,
                samples.AsSpan((int)(voice.Start * sampleRate), (int)(voice.Length * sampleRate)),
                sampleRate,
                random
            );
        AddEcho(samples, (int)(score.Echo * sampleRate));
        Level(samples, score.Peak, (int)(ReleaseSeconds * sampleRate));
        return samples;
    }

    static void Add(Voice voice, Span<float> samples, int sampleRate, Random random)
    {
        var (phase, rough, smooth) = (0.0, 0f, 0f);
        for (var first = 0; first < samples.Length; first += Block)
        {
            var block = samples.Slice(first, Math.Min(Block, samples.Length - first));
            var progress = (float)first / samples.Length;
            // Cycles per sample. Raising the ratio to progress makes the glide cover equal musical
            // intervals in equal times; both pitches must be above zero.
            var step = voice.Pitch * MathF.Pow(voice.EndPitch / voice.Pitch, progress) / sampleRate;
            var opening = 1 - MathF.Exp(-MathF.Tau * step);
            var from = Loudness(voice, progress);
            // Runs in a straight line to the loudness at which the next block starts, so there is
            // no jump between blocks.
            var slope = (Loudness(voice, (float)(first + block.Length) / samples.Length) - from) / block.Length;
            for (var i = 0; i < block.Length; i++)
            {
                phase += step;
                if (voice.Timbre == Timbre.Noise)
                {
                    // Two low-pass steps in series, the second fed by the first, cut the highs
                    // more steeply than one would.
                    rough += (random.NextSingle() * 6 - 3 - rough) * opening;
                    smooth += (rough - smooth) * opening;
                }
                block[i] +=
                    (from + slope * i) * (voice.Timbre == Timbre.Noise ? smooth : Tone(voice.Timbre, phase, progress));
            }
        }
    }

    static float Tone(Timbre timbre, double phase, float progress) =>
        timbre switch
        {
            Timbre.Bell => Read(Sine, phase)
                + (1 - progress) * (0.3f * Read(Sine, phase * 2) + 0.12f * Read(Sine, phase * 4.2)),
            Timbre.Buzz => Read(Reed, phase),
            Timbre.Pad => Read(Warm, phase * 0.998) + 0.6f * Read(Warm, phase * 1.003),
            _ => Read(Sine, phase),
        };

    /// <summary>
    /// The shapes all come down to zero, or within rounding of it, at progress 1, so a voice stops
    /// without a jump. Flutter swings the loudness between 0.4 and 1.
    /// </summary>
    static float Loudness(Voice voice, float progress)
    {
        var seconds = progress * voice.Length;
        var shape = voice.Timbre switch
        {
            Timbre.Pad => MathF.Sin(MathF.PI * progress),
            Timbre.Bell => MathF.Exp(-4 * progress) * (1 - progress),
            _ => (1 - progress) * (1 - progress),
        };
        var flutter = 0.7f + 0.3f * MathF.Cos(MathF.Tau * voice.Flutter * seconds);
        return voice.Gain * shape * flutter * Math.Min(1, seconds / voice.Attack);
    }

    static void AddEcho(float[] samples, int delay)
    {
        // Working forwards in place lets echoes echo in turn, at 0.33, 0.11, 0.036 and so on. A
        // delay of zero skips the loop.
        for (var i = delay; delay > 0 && i < samples.Length; i++)
            samples[i] += samples[i - delay] * EchoGain;
    }

    // The last samples fade to silence, so that a clip never ends on a click.
    static void Level(float[] samples, float peak, int release)
    {
        var gain = peak / samples.Max(MathF.Abs);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * Math.Min(1, (float)(samples.Length - 1 - i) / release);
    }

    /// <summary>
    /// The mask drops whole cycles: phase 2.25 gives 9216, which wraps to entry 1024, a quarter of
    /// the way round.
    /// </summary>
    static float Read(float[] wave, double phase) => wave[(long)(phase * TableSize) & (TableSize - 1)];

    static float[] Wave(params float[] harmonics) =>
        [
            .. Enumerable
                .Range(0, TableSize)
                .Select(i =>
                    harmonics.Select((gain, n) => gain * MathF.Sin(MathF.Tau * (n + 1) * i / TableSize)).Sum()
                ),
        ];
}
