using Quorvane.Client.Core;

namespace Quorvane.Content;

/// <summary>The slow ambient tracks: chords that melt into each other, a few far bells and, where there is a fight, a pulse.</summary>
public static class Music
{
    const int Rounds = 2;

    // A chord lists its steps above the track's root, the bass first.
    static readonly int[][] Wonder =
    [
        [0, 7, 14, 15],
        [-4, 7, 12, 15],
        [3, 10, 14, 19],
        [-2, 5, 12, 14],
    ];
    static readonly int[][] Home =
    [
        [0, 7, 11, 16],
        [5, 9, 12, 16],
        [-3, 7, 12, 16],
        [-5, 7, 9, 14],
    ];
    static readonly int[][] Work =
    [
        [0, 7, 10, 15],
        [5, 9, 12, 15],
        [3, 7, 10, 14],
        [-2, 5, 10, 14],
    ];
    static readonly int[][] Distance =
    [
        [0, 7, 14, 19],
        [2, 9, 14, 18],
        [0, 7, 16, 23],
        [-1, 6, 14, 21],
    ];
    static readonly int[][] Danger =
    [
        [0, 7, 12, 15],
        [1, 8, 13, 17],
        [0, 7, 12, 15],
        [-4, 3, 8, 12],
    ];

    public static Score LoginTheme => Compose(Wonder, root: 50, chordSeconds: 8, bells: 4);

    /// <summary>The tracks by "environment/name", as the sound configuration lists them.</summary>
    public static IReadOnlyDictionary<string, Func<Score>> Tracks { get; } =
        new Dictionary<string, Func<Score>>
        {
            ["base/Hearthlight"] = () => Compose(Home, root: 48, chordSeconds: 8, bells: 3),
            ["base/SlowOrbit"] = () => Compose(Wonder, root: 45, chordSeconds: 9, bells: 2),
            ["hangar/Drydock"] = () => Compose(Work, root: 47, chordSeconds: 7, bells: 2, pulses: 8),
            ["oortCloud/LongDark"] = () => Compose(Distance, root: 43, chordSeconds: 10, bells: 2),
            ["oortCloud/IceFields"] = () => Compose(Distance, root: 53, chordSeconds: 8, bells: 4),
            ["arena/Muster"] = () => Compose(Work, root: 45, chordSeconds: 6, bells: 3, pulses: 12),
            ["battle/Broadside"] = () => Compose(Danger, root: 43, chordSeconds: 5, bells: 2, pulses: 20),
            ["battle/HardBurn"] = () => Compose(Danger, root: 48, chordSeconds: 4, bells: 4, pulses: 16),
        };

    /// <summary>The two themes of the soundtrack changer.</summary>
    public static IReadOnlyDictionary<OST.Tracks, Func<Score>> Themes { get; } =
        new Dictionary<OST.Tracks, Func<Score>>
        {
            [OST.Tracks.MainTheme] = () => Compose(Home, root: 50, chordSeconds: 7, bells: 4),
            [OST.Tracks.OortTheme] = () => Compose(Distance, root: 46, chordSeconds: 9, bells: 3),
        };

    /// <summary>Plays the chords round, each with its number of bells and pulses, and ends on the first.</summary>
    static Score Compose(int[][] chords, int root, float chordSeconds, int bells, int pulses = 0)
    {
        var random = new Random(root);
        var voices = new List<Voice>();
        for (var bar = 0; bar <= chords.Length * Rounds; bar++)
        {
            var keys = Array.ConvertAll(chords[bar % chords.Length], step => root + step);
            var start = bar * chordSeconds;
            voices.AddRange(keys.Select(key => Voice.Note(Timbre.Pad, key, chordSeconds * 1.5f, start, 0.4f)));

            // A chord takes over from the one before it a quarter of a bar after it begins to swell.
            float Beat(int index, int count) => start + chordSeconds * (0.25f + (float)index / count);
            for (var i = 0; i < bells; i++)
                voices.Add(
                    Voice.Note(
                        Timbre.Bell,
                        keys[random.Next(1, keys.Length)] + 12,
                        3,
                        Beat(i, bells),
                        0.2f + 0.2f * random.NextSingle()
                    )
                );
            for (var i = 0; i < pulses; i++)
                voices.Add(Voice.Note(Timbre.Buzz, keys[0], 0.3f, Beat(i, pulses), i % 4 == 0 ? 1.1f : 0.55f));
        }
        return new Score(voices, Peak: 0.6f, Echo: chordSeconds / 12);
    }
}
