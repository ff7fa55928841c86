namespace Quorvane.Content;

/// <summary>What a voice sounds like.</summary>
public enum Timbre
{
    /// <summary>A plain tone that dies away.</summary>
    Pure,

    /// <summary>A struck tone with a metallic overtone.</summary>
    Bell,

    /// <summary>A reedy tone, for machines and alarms.</summary>
    Buzz,

    /// <summary>A warm, slowly beating tone that swells and ebbs.</summary>
    Pad,

    /// <summary>Filtered noise; the pitch is the filter's cut-off.</summary>
    Noise,
}

/// <summary>One note of a score: times in seconds, pitches in hertz, gliding from <paramref name="Pitch"/> to <paramref name="EndPitch"/>.</summary>
public readonly record struct Voice(Timbre Timbre, float Start, float Length, float Pitch, float EndPitch, float Gain)
{
    public float Attack { get; init; } = 0.004f;

    /// <summary>How many times a second the loudness wavers; 0 for a steady one.</summary>
    public float Flutter { get; init; }

    public float End => Start + Length;

    /// <summary>The pitch of a key on the keyboard, where 69 is the A at 440 Hz and 12 steps make an octave.</summary>
    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    public static Voice Note(Timbre timbre, int key, float length, float start = 0, float gain = 1) =>
        new(timbre, start, length, Hertz(key), Hertz(key), gain);

    public static Voice Glide(Timbre timbre, float from, float to, float length, float start = 0, float gain = 1) =>
        new(timbre, start, length, from, to, gain);

    /// <summary>Notes played one after another, <paramref name="step"/> seconds apart.</summary>
    public static IEnumerable<Voice> Run(Timbre timbre, float step, float length, params int[] keys) =>
        keys.Select((key, i) => Note(timbre, key, length, i * step));
}
