/*
 * Keeps one shared recipe per instrument name, which ScoreReader fetches with the first word of a
 * voice line. The recipe travels inside each Tone, and tones are grouped by equality; Instrument
 * is compared by reference, so handing out the same object each time is what lets equal notes
 * share one rendered wave. Settings that a recipe leaves out keep the defaults declared in
 * Instrument.
 */
namespace Tidewick.Content;

/// <summary>The instruments a score can name.</summary>
internal static class Instruments
{
    /// <summary>
    /// Each pair is a multiple of the pitch and its strength: a marimba at 440 Hz has partials at
    /// 440, 1760 and 4356 Hz. Hiss takes strength, ratio, focus and decay in that order, and
    /// recipes with empty parentheses consist of noise alone. A new name should not equal a setting
    /// word such as room, because ScoreReader tries its settings first and would take a line of
    /// that word and one more as a setting.
    /// </summary>
    private static readonly Dictionary<string, Instrument> All = new()
    {
        // Struck and plucked
        ["marimba"] = new((1, 1), (4, 0.3f), (9.9f, 0.05f)) { Decay = 0.32f, Release = 0.7f, Hiss = new(0.1f, 2, 1, 0.008f) },
        ["kalimba"] = new((1, 1), (2, 0.1f), (5.9f, 0.16f)) { Decay = 0.55f, Damping = 1.4f, Release = 1.1f },
        ["bell"] = new((1, 1), (2, 0.22f), (3.01f, 0.1f), (5.4f, 0.05f)) { Decay = 0.75f, Release = 1.6f, Strum = 0.02f },
        ["pan"] = new((1, 1), (2.005f, 0.6f), (3, 0.22f), (4.02f, 0.08f)) { Attack = 0.01f, Decay = 0.42f, Damping = 0.4f, Release = 0.5f },
        ["harp"] = new((1, 1), (2, 0.4f), (3, 0.18f), (4, 0.08f), (5, 0.04f)) { Decay = 0.9f, Release = 1.2f, Strum = 0.025f },
        ["guitar"] = new((1, 1), (2, 0.65f), (3, 0.42f), (4, 0.2f), (5, 0.13f), (6, 0.08f), (8, 0.04f))
        {
            Decay = 0.5f,
            Damping = 0.8f,
            Release = 0.18f,
            Strum = 0.013f,
        },
        ["bass"] = new((1, 1), (2, 0.5f), (3, 0.2f), (4, 0.07f)) { Attack = 0.008f, Decay = 0.8f, Damping = 0.7f, Release = 0.12f },

        // Blown and bowed
        ["flute"] = new((1, 1), (2, 0.22f), (3, 0.08f), (4, 0.02f))
        {
            Attack = 0.05f,
            Decay = 3.5f,
            Release = 0.13f,
            Vibrato = (0.11f, 5),
            Tremolo = (0.1f, 5),
            Hiss = new(0.05f, 2, 3, 0.25f),
        },
        ["reed"] = new((1, 1), (1.004f, 0.35f), (2, 0.35f), (3, 0.45f), (3.012f, 0.15f), (4, 0.14f), (5, 0.15f), (7, 0.04f))
        {
            Attack = 0.04f,
            Decay = 3,
            Damping = 0.4f,
            Release = 0.09f,
            Vibrato = (0.05f, 5.5f),
        },
        ["pad"] = new((1, 1), (1.003f, 0.4f), (2, 0.3f), (1.995f, 0.18f), (3.004f, 0.12f), (4, 0.04f)) { Attack = 0.6f, Release = 0.9f },

        // Percussion
        ["drum"] = new((1, 1), (1.6f, 0.3f), (2.3f, 0.14f)) { Decay = 0.1f, Release = 0.3f, Drop = 7, Hiss = new(0.15f, 5, 1, 0.012f) },
        ["wood"] = new((1, 1), (2.57f, 0.45f), (4.2f, 0.15f))
        {
            Attack = 0.001f,
            Decay = 0.028f,
            Drop = 2,
            Hiss = new(0.4f, 2, 1.5f, 0.006f),
        },
        ["metal"] = new((1, 1), (2.76f, 0.4f), (5.4f, 0.15f)) { Attack = 0.001f, Decay = 0.11f, Damping = 0.6f, Release = 0.35f },
        ["shaker"] = new() { Attack = 0.012f, Hiss = new(1, 2, 1.8f, 0.035f) },

        // Noises
        ["bubble"] = new((1, 1), (2, 0.08f)) { Attack = 0.004f, Decay = 0.09f, Release = 0.04f },
        ["crunch"] = new() { Attack = 0.002f, Release = 0.15f, Tremolo = (0.6f, 47), Hiss = new(1, 1, 1.1f, 0.07f) },
        ["crackle"] = new() { Attack = 0.001f, Hiss = new(1, 1, 2, 0.006f) },
        ["rumble"] = new() { Attack = 0.006f, Release = 0.5f, Tremolo = (0.3f, 17), Hiss = new(1, 1, 1.2f, 0.3f) },
        ["wind"] = new() { Swell = 0.7f, Release = 0.14f, Hiss = new(1, 1, 2) },
        ["wave"] = new() { Swell = 0.8f, Release = 2.6f, Hiss = new(1, 1, 0.7f) },
        ["squeak"] = new((1, 1), (2, 0.35f), (3, 0.12f)) { Attack = 0.012f, Release = 0.04f, Vibrato = (0.5f, 22) },
        ["throat"] = new((1, 0.6f), (2, 0.8f), (3, 1), (4, 0.55f), (5, 0.4f), (6, 0.4f), (7, 0.2f), (8, 0.1f))
        {
            Attack = 0.018f,
            Decay = 0.8f,
            Damping = 0.2f,
            Release = 0.06f,
            Vibrato = (0.6f, 11),
            Tremolo = (0.55f, 11),
            Hiss = new(0.2f, 4, 2),
        },
    };

    /// <summary>
    /// Any line that ScoreReader does not recognise ends up here with its first word, so a misspelt
    /// setting fails here too, hence the wording of the message. Names are case-sensitive: "Bell"
    /// is not found.
    /// </summary>
    public static Instrument Named(string name) => All.GetValueOrDefault(name)
        ?? throw new FormatException($"\"{name}\" is neither a setting nor one of the instruments: {string.Join(", ", All.Keys)}.");
}
