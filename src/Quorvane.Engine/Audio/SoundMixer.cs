/*
 * Sums the started voices into the buffer given to Fill, then squeezes the sum into -1 to 1 with
 * tanh. Start and Stop change the list that Fill walks, so all three take Gate. A voice keeps its
 * own read position and, once its clip has run out, stays listed but silent until Stop is called
 * for its source.
 */
namespace Quorvane.Engine;

/// <summary>Mixes the playing sources for the host's sound device, which may ask from its own thread.</summary>
public static class SoundMixer
{
    public const int SampleRate = 44100;

    static readonly Lock Gate = new();
    static readonly SessionLocal<List<Voice>> VoicesHeld = new(() => []);
    static List<Voice> Voices => VoicesHeld.Value;

    static readonly SessionLocal<float> VolumeHeld = new(() => 1);
    public static ref float Volume => ref VolumeHeld.Ref;

    /// <summary>Fills a buffer with the next mono samples.</summary>
    public static void Fill(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.AddTo(output);
        }

        foreach (ref var sample in output)
            sample = MathF.Tanh(sample * Volume);
    }

    internal static void Start(SoundSource source, SoundClip clip)
    {
        lock (Gate)
            Voices.Add(new Voice(source, clip));
    }

    internal static void Stop(SoundSource source)
    {
        lock (Gate)
            Voices.RemoveAll(voice => voice.Source == source);
    }

    sealed class Voice(SoundSource source, SoundClip clip)
    {
        double _position;

        public SoundSource Source => source;

        public void AddTo(Span<float> output)
        {
            // Until the samples are made, the voice adds nothing and its position stands still, so
            // a late clip still begins at its first sample.
            if (clip.ReadySamples is not { Length: > 0 } samples)
                return;

            // Clip samples per output sample: 22050 Hz at pitch 2 gives 22050 * 2 / 44100 = 1. A
            // negative pitch also reads forwards.
            var step = (double)clip.SampleRate * MathF.Abs(source.Pitch) / SampleRate;
            var volume = source.Muted ? 0 : source.Volume;
            for (var i = 0; i < output.Length && (source.Loop || _position < samples.Length); i++, _position += step)
            {
                _position %= samples.Length;
                var index = (int)_position;
                output[i] +=
                    volume
                    * float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(_position - index));
            }
        }
    }
}
