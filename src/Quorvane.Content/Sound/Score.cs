namespace Quorvane.Content;

/// <summary>The voices of a sound, how loud its peak is, and the seconds between its echoes (0 for none).</summary>
public sealed record Score(IReadOnlyList<Voice> Voices, float Peak, float Echo = 0)
{
    const int AudibleEchoes = 5;

    public float Length => Voices.Max(voice => voice.End) + Echo * AudibleEchoes;

    public SoundClip ToClip(string name, int sampleRate) =>
        new(name, Length, sampleRate, () => Synthesiser.Render(this, sampleRate));
}
