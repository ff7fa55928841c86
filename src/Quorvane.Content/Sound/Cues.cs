/*
 * Maps sound types to scores that are turned into clips later; nothing is rendered here. An entry
 * gathers voices from Note, Glide, Run and the local helpers such as Clank and Blast, and usually
 * a wrapper then fixes its peak and echo; Chime and Fanfare do both. Synthesiser scales the
 * finished mix until its loudest sample meets the score's Peak, so gains inside an entry only
 * balance its voices against one another.
 */
using static Quorvane.Client.Core.SoundModel;
using static Quorvane.Content.Timbre;
using static Quorvane.Content.Voice;

namespace Quorvane.Content;

/// <summary>The short sounds of the game. Good news rises, bad news falls, machines buzz and the interface barely whispers.</summary>
public static class Cues
{
    /// <summary>
    /// SoundAssets looks up the values of SoundTypes here, but only when a clip is first asked for,
    /// so a type without an entry passes registration and throws later. Setting a key twice raises
    /// no error: the later score wins.
    /// </summary>
    public static IReadOnlyDictionary<SoundTypes, Score> All { get; } =
        new Dictionary<SoundTypes, Score>
        {
            // The interface
            [SoundTypes.button_click] = Quiet([Glide(Pure, 1250, 880, 0.06f), Hiss(5000, 2000, 0.02f, gain: 0.2f)]),
            [SoundTypes.button_outfit] = Quiet([.. Clank(0), Note(Bell, 81, 0.14f, 0.07f, 0.6f)]),
            [SoundTypes.panel_open] = Quiet([Swell(Hiss(500, 3200, 0.2f)), Glide(Pure, 330, 494, 0.16f, gain: 0.3f)]),
            [SoundTypes.popup_open] = Quiet([
                .. Run(Pure, 0.05f, 0.16f, 72, 79),
                Swell(Hiss(800, 2500, 0.14f, gain: 0.2f)),
            ]),
            [SoundTypes.popup_close] = Quiet([.. Run(Pure, 0.05f, 0.13f, 76, 69), Hiss(2000, 500, 0.12f, gain: 0.2f)]),
            [SoundTypes.popup_take_award] = Chime(0.06f, 0.5f, 76, 80, 83, 88, 92),
            [SoundTypes.popup_levelup] = Fanfare(0.1f, 67, 72, 76, 79, 84),
            [SoundTypes.popup_battle_win] = Fanfare(0.17f, 62, 69, 66, 69, 74, 78),
            [SoundTypes.popup_battle_fail] = Fanfare(0.3f, 64, 60, 59, 57),
            [SoundTypes.message_council] = Chime(0.11f, 0.45f, 74, 81),
            [SoundTypes.message_new_quest] = Chime(0.12f, 0.55f, 69, 76, 74, 81),
            [SoundTypes.new_mail] = Chime(0.09f, 0.4f, 88, 84, 88),

            // The base
            [SoundTypes.building_start] = Plain([
                .. Clank(0),
                .. Clank(0.16f),
                Swell(Glide(Buzz, 90, 180, 0.7f, 0.2f, 0.5f)),
            ]),
            [SoundTypes.building_finish] = Ringing([.. Clank(0), .. Run(Bell, 0.1f, 0.7f, 60, 67, 72, 76)]),
            [SoundTypes.building_destroy] = Plain([.. Blast(0.9f, 1200), .. Clank(0.2f), .. Clank(0.42f)]),
            [SoundTypes.conveyer_start] = Plain([Swell(Glide(Buzz, 70, 160, 0.55f)) with { Flutter = 18 }]),
            [SoundTypes.conveyer_finish] = Plain([
                Glide(Buzz, 160, 80, 0.25f, gain: 0.5f),
                Note(Bell, 79, 0.5f, 0.14f),
            ]),
            [SoundTypes.science_start] = Ringing([.. Run(Pure, 0.06f, 0.12f, 74, 81, 76, 83, 78, 85)]),
            [SoundTypes.science_finish] = Chime(0.08f, 0.9f, 74, 78, 81, 85, 88),

            // Missions
            [SoundTypes.createMission] = Plain([
                .. Run(Pure, 0.08f, 0.1f, 76, 81),
                Swell(Hiss(300, 2400, 0.7f, 0.12f)),
            ]),
            [SoundTypes.mission_send] = Plain([Swell(Hiss(200, 3000, 1)), Swell(Glide(Buzz, 80, 320, 1, gain: 0.4f))]),
            [SoundTypes.mission_new] = Ringing([.. Run(Pure, 0.22f, 0.4f, 83, 86)]),
            [SoundTypes.mission_attack] = Plain([.. Run(Buzz, 0.16f, 0.3f, 50, 50, 57), Thump(0)]),
            [SoundTypes.mission_attack_timer] = Quiet([Note(Buzz, 81, 0.11f)]),
            [SoundTypes.incomingAtack] = Plain([
                .. Enumerable.Range(0, 3).Select(i => Swell(Glide(Buzz, 392, 587, 0.42f, i * 0.4f))),
            ]),

            // Battle
            [SoundTypes.ship_move] = Plain([
                Swell(Hiss(250, 1100, 0.7f)),
                Swell(Glide(Buzz, 60, 95, 0.7f, gain: 0.3f)),
            ]),
            [SoundTypes.shot_rocket] = Plain([Thump(0), Hiss(3500, 500, 0.6f)]),
            [SoundTypes.shot_momental_lazer] = Plain([Glide(Buzz, 1900, 240, 0.24f)]),
            [SoundTypes.shot_worm] = Plain([Glide(Buzz, 320, 760, 0.5f) with { Flutter = 26 }]),
            [SoundTypes.shot_black_hole] = Ringing([
                Glide(Pure, 620, 55, 0.8f) with
                {
                    Flutter = 11,
                },
                Hiss(900, 100, 0.8f),
            ]),
            [SoundTypes.black_hole_open] = Plain([
                Glide(Pad, 130, 48, 1.6f) with
                {
                    Flutter = 6,
                },
                Swell(Hiss(120, 500, 1.6f)),
            ]),
            [SoundTypes.starbase_portal] = Ringing([
                Glide(Pad, 180, 720, 0.9f) with
                {
                    Flutter = 14,
                },
                Note(Bell, 90, 0.5f, 0.6f, 0.5f),
            ]),
            [SoundTypes.construction_open] = Plain([Swell(Glide(Buzz, 170, 260, 0.3f, gain: 0.6f)), .. Clank(0.26f)]),
            [SoundTypes.ship_hit] = Plain([.. Blast(0.25f, 2800), Note(Bell, 50, 0.25f, gain: 0.6f)]),
            [SoundTypes.ship_hit_shield] = Plain([
                Glide(Bell, 740, 520, 0.35f) with
                {
                    Flutter = 38,
                },
                Hiss(6000, 2000, 0.1f, gain: 0.3f),
            ]),
            [SoundTypes.ship_shield_respawn] = Ringing([Glide(Pad, 260, 520, 0.55f) with { Flutter = 22 }]),
            [SoundTypes.ship_explosion] = new([.. Blast(1.5f, 2200), Thump(0.14f)], Peak: 0.9f, Echo: 0.09f),
            [SoundTypes.dron_explosion] = Plain([.. Blast(0.45f, 4000), Glide(Buzz, 900, 150, 0.25f, gain: 0.3f)]),
            [SoundTypes.ship_respawn] = Ringing([Glide(Pad, 110, 880, 0.6f), Thump(0.5f)]),
            [SoundTypes.ship_take_bonus] = Chime(0.05f, 0.25f, 79, 86, 91),

            // The daily prize
            [SoundTypes.DailyRotateRun] = Quiet([
                .. Run(Pure, 0.07f, 0.05f, [.. Enumerable.Range(0, 24).Select(i => 76 + i % 3 * 2)]),
            ]),
            [SoundTypes.DailyFinishRotateOneRes] = Plain([Thump(0), Note(Bell, 84, 0.25f)]),
            [SoundTypes.DailyMultiplyButtonPressing] = Plain([.. Clank(0), Glide(Pure, 440, 880, 0.15f)]),
            [SoundTypes.DailyMultiplyRun] = Quiet([.. Run(Pure, 0.075f, 0.07f, [.. Enumerable.Range(68, 18)])]),
            [SoundTypes.DailyMultiplyOneResSuccess] = Chime(0.07f, 0.3f, 84, 91),
            [SoundTypes.DailyMultiplyOneResFail] = Plain([.. Run(Buzz, 0.1f, 0.18f, 57, 53)]),
            [SoundTypes.DailyMultiplySuccess] = Fanfare(0.07f, 72, 76, 79, 84, 79, 84, 88),
            [SoundTypes.DailyMultiplyFail] = Plain([.. Run(Buzz, 0.2f, 0.4f, 60, 58, 56, 51)]),
            [SoundTypes.DailyCollect] = Chime(0.045f, 0.2f, 88, 93, 90, 95, 92, 97),
        };

    /// <summary>
    /// Without an echo Score adds no tail, so the clip is as long as its last voice: popup_close
    /// ends at 0.05 + 0.13 = 0.18 s.
    /// </summary>
    static Score Quiet(Voice[] voices) => new(voices, Peak: 0.4f);

    static Score Plain(Voice[] voices) => new(voices, Peak: 0.7f);

    /// <summary>
    /// Repeats follow 0.11 s apart, and Score adds five such gaps, 0.55 s, to the length so that
    /// they can die away.
    /// </summary>
    static Score Ringing(Voice[] voices) => new(voices, Peak: 0.6f, Echo: 0.11f);

    /// <summary>
    /// Bells overlap where length exceeds step. With 0.11, 0.45 and two keys the second bell ends
    /// at 0.56 s, and the echo tail carries the clip to 1.11 s.
    /// </summary>
    static Score Chime(float step, float length, params int[] keys) => Ringing([.. Run(Bell, step, length, keys)]);

    /// <summary>
    /// The last three keys also sound as a chord an octave lower, so fewer than three keys throw
    /// while All is being built. The pads start at zero and outlast the melody: with five keys 0.1
    /// s apart they last 1.5 s, and the last bell ends at 1.3 s.
    /// </summary>
    static Score Fanfare(float step, params int[] keys) =>
        Ringing([
            .. Run(Bell, step, 0.9f, keys),
            .. keys[^3..].Select(key => Note(Pad, key - 12, step * keys.Length + 1, gain: 0.25f)),
        ]);

    /// <summary>
    /// For noise the pitches are a filter's cut-off, so going from 5000 to 2000 makes the hiss
    /// duller instead of sliding a note down.
    /// </summary>
    static Voice Hiss(float from, float to, float length, float start = 0, float gain = 1) =>
        Glide(Timbre.Noise, from, to, length, start, gain);

    /// <summary>
    /// Returns a copy that takes half its length to open. The rise multiplies the usual fall of (1
    /// - progress) squared, so a noise or buzz voice is loudest a third of the way through, at
    /// about 0.3 of its gain.
    /// </summary>
    static Voice Swell(Voice voice) => voice with { Attack = voice.Length / 2 };

    /// <summary>
    /// Glides move by equal ratios, so halfway through the pitch is about 82 Hz, the geometric mean
    /// of 150 and 45.
    /// </summary>
    static Voice Thump(float start) => Glide(Pure, 150, 45, 0.22f, start);

    /// <summary>
    /// Both voices begin together; the hiss marks the strike and is gone after 0.05 s, while the
    /// bell rings on to 0.14 s.
    /// </summary>
    static Voice[] Clank(float start) =>
        [Hiss(4200, 900, 0.05f, start, 0.6f), Glide(Bell, 310, 280, 0.14f, start, 0.7f)];

    /// <summary>
    /// Takes no start time, so it begins with the sound. The low tone lasts 70% of the noise: 1.05
    /// s for a length of 1.5.
    /// </summary>
    static Voice[] Blast(float length, float brightness) =>
        [Hiss(brightness, 90, length, gain: 1.4f), Glide(Pure, 110, 32, length * 0.7f)];
}
