namespace Quorvane.Engine;

/// <summary>
/// A mono sound of known length. Its samples, from -1 to 1, are made on a worker thread when a sound device first asks
/// for them, so neither a frame nor a game without sound pays for them.
/// </summary>
public sealed class SoundClip(string name, float length, int sampleRate, Func<float[]> synthesise)
{
    readonly Lazy<Task<float[]>> _samples = new(() => Task.Run(synthesise));

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public int SampleRate => sampleRate;

    /// <summary>The samples; waits until they are made.</summary>
    public float[] Samples => _samples.Value.Result;

    internal float[]? ReadySamples => _samples.Value.IsCompletedSuccessfully ? Samples : null;
}
