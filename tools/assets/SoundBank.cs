using static Quellin.Tools.Timbre;

namespace Quellin.Tools;

/// <summary>
/// Every sound of the game. All notes come from the C major pentatonic scale, so whatever sounds together is in harmony. The
/// more often a sound can overlap itself, the shorter and quieter it is, which leaves headroom in a dense volley.
/// </summary>
internal static class SoundBank
{
    private const double A2 = 110, C3 = 130.813, D3 = 146.832, E3 = 164.814, G3 = 195.998, A3 = 2 * A2;
    private const double C4 = 2 * C3, D4 = 2 * D3, E4 = 2 * E3, G4 = 2 * G3, A4 = 2 * A3;
    private const double C5 = 2 * C4, D5 = 2 * D4, E5 = 2 * E4, G5 = 2 * G4, A5 = 2 * A4;
    private const double C6 = 2 * C5, D6 = 2 * D5, E6 = 2 * E5, G6 = 2 * G5;

    /// <summary>
    /// The peak of each clip, in dB of full scale. Full is for the rewards and the big moments, and the device plays a clip
    /// at its own level, so it leaves 3 dB for the odd overlap. The hits are the most frequent, so they sit well below.
    /// </summary>
    private const double Faint = -15, Soft = -10, Medium = -6, Full = -3;

    /// <summary>The name of each clip with its WAV file.</summary>
    public static IEnumerable<(string Name, byte[] Wav)> Render() =>
        Interface().Concat(Volley()).Concat(Turns()).Concat(Fanfares()).Select(s => (s.Name, s.Track.ToWav(s.Peak)));

    private static Sound[] Interface() =>
    [
        new("sound_btn_nomal", Soft, new Track(0.14).Note(Wood, 0, G5, 0.14, bend: 0.94)),
        new("sound_btn_cancel", Soft, new Track(0.22).Run(Wood, 0, 0.055, [E5, C5], 0.16)),
        new("sound_popup", Soft, new Track(0.32).Note(Drop, 0, C5, 0.16, 0.8, bend: 0.7).Note(Drop, 0.06, G5, 0.26, bend: 0.85)),
        new("finger_lobby", Faint, new Track(0.2).Note(Drop, 0, E5, 0.2, bend: 0.66)),
    ];

    private static Sound[] Volley() =>
    [
        new("sound_brick_hit", Soft, new Track(0.11).Note(Wood, 0, E5, 0.11, bend: 1.03).Note(Drop, 0, E4, 0.05, 0.35)),
        new("sound_Item_xy", Faint, new Track(0.2).Note(Drop, 0, A5, 0.2, bend: 1.6).Air(0, 0.16, 3200, 1200, 0.01, 0.7)),
        new("Item_Ball", Medium, new Track(0.36).Run(Chime, 0, 0.055, [G5, C6], 0.3)),
        new("Block_X", Soft, new Track(0.42).Note(Drum, 0, G3, 0.3, bend: 2).Air(0, 0.42, 2400, 600, 0.02, 1.2)),
        new("Block_Y", Soft, new Track(0.42).Note(Drum, 0, D4, 0.3, bend: 0.6).Air(0, 0.42, 700, 3000, 0.02, 1.2)),
        new("Bomb", Medium, new Track(0.55).Note(Drum, 0, A2, 0.55, bend: 2.2).Air(0, 0.5, 1100, 180, 0.006, 1.1)),
    ];

    private static Sound[] Turns() =>
    [
        new("sound_bricks_turn", Soft, new Track(0.26).Note(Drum, 0, C3, 0.26, bend: 1.4).Air(0, 0.18, 700, 300, 0.03, 0.4)),
        new("sound_warning", Soft, new Track(0.6).Run(Drum, 0, 0.19, [A3, A3], 0.4).Run(Wood, 0, 0.19, [E4, D4], 0.4, 0.7)),
        new("sound_ball_collect", Soft, new Track(0.42)
            .Run(Drop, 0, 0.04, [C6, A5, G5, E5, C5], 0.22)
            .Air(0, 0.35, 2400, 500, 0.08, 0.6)),
        new("sound_brick_missileplus", Medium, new Track(0.6).Run(Wood, 0, 0.05, [C5, E5, G5, A5, C6], 0.3).InRoom()),
        new("item_turncancel", Medium, new Track(0.8)
            .Air(0, 0.45, 2800, 500, 0.22, 0.9)
            .Run(Pad, 0, 0.07, [A5, E5, D5, A4], 0.3, 0.45)
            .Note(Chime, 0.36, C5, 0.44)
            .InRoom()),
        new("item_whole_atk", Full, new Track(1.3)
            .Air(0, 0.22, 4200, 1400, 0.004, 1.3)
            .Air(0.04, 1.25, 520, 90, 0.06, 1.8)
            .Note(Drum, 0.03, A2, 1, bend: 2.6)
            .Run(Chime, 0, 0.035, [E6, A5, E5], 0.5, 0.25)
            .InRoom()),

        // Three copies start together, one for each line that a continue clears.
        new("Block_3bomb", Soft, new Track(0.8).Run(Drum, 0, 0.09, [G3, E3, C3], 0.6).Air(0, 0.75, 1800, 220, 0.02, 1.5)),
    ];

    private static Sound[] Fanfares() =>
    [
        new("start_sound", Medium, new Track(2)
            .Run(Pad, 0, 0.03, [C4, G4, E5], 1.9, 0.4)
            .Run(Chime, 0.08, 0.13, [G5, C6, D6], 0.9, 0.6)
            .Note(Chime, 0.47, E6, 1.4, 0.7)
            .InRoom()),
        new("ingame_fx_start", Soft, new Track(0.9)
            .Air(0, 0.5, 400, 2600, 0.2, 0.7)
            .Run(Chime, 0.12, 0.09, [C5, G5, C6], 0.55)
            .InRoom()),
        new("clear", Full, new Track(1.9)
            .Run(Wood, 0, 0.09, [C5, E5, G5, A5], 0.45)
            .Run(Chime, 0.42, 0.012, [E5, G5, C6], 1.4, 0.6)
            .Run(Pad, 0.36, 0, [C4, G4], 1.5, 0.35)
            .InRoom()),
        new("lose", Medium, new Track(1.7)
            .Run(Wood, 0, 0.18, [E5, D5, C5], 0.6)
            .Note(Chime, 0.58, A4, 1.1, 0.9)
            .Run(Pad, 0.52, 0, [A3, E4], 1.15, 0.35)
            .InRoom()),
        new("star", Medium, new Track(0.75)
            .Note(Drop, 0, C5, 0.15, 0.7, bend: 0.7)
            .Run(Chime, 0.01, 0.045, [C6, G6], 0.6)
            .InRoom()),
        new("sound_reward", Full, new Track(1.1).Run(Chime, 0, 0.06, [G5, A5, C6, D6, E6, G6], 0.7).InRoom()),
        new("sound_shop_ball_sell", Medium, new Track(0.9)
            .Note(Wood, 0, C5, 0.2)
            .Note(Chime, 0.06, A5, 0.3, 0.8)
            .Run(Chime, 0.15, 0, [C6, E6], 0.7, 0.6)
            .InRoom()),
    ];

    private sealed record Sound(string Name, double Peak, Track Track);
}
