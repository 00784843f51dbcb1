/*
 * Splits a score into statements and obeys them in order, so a setting or chord line affects the
 * voices below it. Phrases are turned into delegates that act on a Player; a voice line creates a
 * Player, runs its delegate at once and so fills the list of notes. Every voice starts at beat 0,
 * which makes voices sound together, and the longest one sets the length. Tempo, bar length and
 * chords are looked up when a phrase is played, not when it is defined.
 */
using System.Text.RegularExpressions;

namespace Tidewick.Content;

/// <summary>Reads the text of a score, line by line. See docs/sound.md.</summary>
internal sealed partial class ScoreReader
{
    /// <summary>
    /// Absorbs rounding in summed beats: ten steps of 0.1 end slightly below 1 and would otherwise
    /// count as the bar before.
    /// </summary>
    private const double Slack = 1e-4;
    private const int LongestSeconds = 600;

    private readonly List<Note> notes = [];
    private readonly List<Chord[]> bars = [];
    private readonly Dictionary<string, Action<Player>> phrases = [];
    private double secondsPerBeat = 1;
    private double beatsPerBar = 4;
    private double seconds;
    private float level = -18;
    private float room;
    private bool loops;

    /// <summary>A line with the indented lines that continue it.</summary>
    [GeneratedRegex(@"^[^#\s].*(\n[ \t]+.*)*", RegexOptions.Multiline)]
    private static partial Regex Statement { get; }

    /// <summary>
    /// Reads riff^-5*2 as the phrase riff, five semitones down, twice. Phrase names start in lower
    /// case, which tells them from notes such as C4.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[a-z]\w*)(\^(?<shift>-?\d+))?(\*(?<times>\d{1,3}))?$")]
    private static partial Regex PhraseCall { get; }

    public static Score Read(string text)
    {
        var reader = new ScoreReader();
        foreach (Match statement in Statement.Matches(text))
        {
            try
            {
                reader.Obey(statement.Value.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                // Counts the line breaks before the statement, so an error in a continuation line
                // is reported at the statement's first line.
                throw new FormatException($"Line {text.AsSpan(0, statement.Index).Count('\n') + 1}: {e.Message}");
            }
        }

        if (reader.notes.Count == 0) throw new FormatException("The score plays no note.");
        return new Score(reader.notes, reader.seconds, reader.loops, reader.level, reader.room);
    }

    /// <summary>
    /// Accepts fractions: 3/2 gives 1.5. The range test also turns away 1/0, which is infinite, and
    /// 0/0, which is not a number.
    /// </summary>
    private static double Positive(string number) =>
        (number.Split('/') is [var over, var under] ? double.Parse(over) / double.Parse(under) : double.Parse(number))
        is > 0 and < double.PositiveInfinity and var value ? value : throw new FormatException($"\"{number}\" must be above zero.");

    private void Obey(string[] words)
    {
        switch (words)
        {
            case ["tempo", var value]: secondsPerBeat = 60 / Positive(value); break;
            case ["bar", var value]: beatsPerBar = Positive(value); break;
            case ["level", var value]: level = float.Parse(value); break;
            case ["room", var value]: room = float.Parse(value); break;
            case ["loop"]: loops = true; break;
            // Each word is a bar: "C F,G" adds two, the second split evenly between F and G.
            // Further chord lines append.
            case ["chords", .. var names]: bars.AddRange(names.Select(bar => Array.ConvertAll(bar.Split(','), Chord.Parse))); break;
            case [var name, "=", .. var steps]: phrases[name] = Phrase(steps); break;
            default: PlayVoice(words); break;
        }
    }

    private void PlayVoice(string[] words)
    {
        var player = new Player(Instruments.Named(words[0]));
        // Options end at the first word without an equals sign; everything after that is the
        // phrase.
        var options = words[1..].TakeWhile(word => word.Contains('=')).ToList();
        foreach (var option in options) player.Set(option);
        Phrase(words[(1 + options.Count)..])(player);
        seconds = Math.Max(seconds, player.Beat * secondsPerBeat);
    }

    /// <summary>A phrase can call only those written before it, so none can call itself.</summary>
    private Action<Player> Phrase(string[] words)
    {
        List<Action<Player>> steps = [];
        // Length and force carry over from word to word: in "C4:1/2 D4" both notes last half a
        // beat. A called phrase has its own.
        var (beats, force) = (1.0, 1f);
        foreach (var word in words)
        {
            if (word == "|") steps.Add(CheckBarLine);
            else if (word[0] == '@') force = (float)Positive(word[1..]);
            else if (PhraseCall.Match(word) is { Success: true } call) steps.Add(Call(call));
            else steps.Add(Strike(word.Split(':'), ref beats, force));
        }

        return player => steps.ForEach(step => step(player));
    }

    private Action<Player> Call(Match call)
    {
        var name = call.Groups["name"].Value;
        var phrase = phrases.GetValueOrDefault(name) ?? throw new FormatException($"There is no phrase \"{name}\" above this line.");
        var (shift, times) = (Number("shift") ?? 0, Number("times") ?? 1);
        return player =>
        {
            // Added and taken back instead of set, so nested calls add up: ^7 inside ^5 shifts by
            // 12.
            player.Shift += shift;
            for (var i = 0; i < times; i++) phrase(player);
            player.Shift -= shift;
        };

        int? Number(string group) => call.Groups[group] is { Success: true } found ? int.Parse(found.Value) : null;
    }

    private Action<Player> Strike(string[] parts, ref double lastBeats, float force)
    {
        // A lambda cannot capture a ref parameter, so the length is copied to a local.
        var beats = lastBeats = parts.Length > 1 ? Positive(parts[1]) : lastBeats;
        var pitches = parts[0] == "-" ? [] : parts[0].Split('+');
        return player =>
        {
            foreach (var (index, pitch) in pitches.Index()) AddNote(player, pitch.Split('>'), beats, force, index);
            player.Beat += beats;
            // Checked at every strike, so that nested repeats stop here before they pile up notes
            // without end.
            if (player.Beat * secondsPerBeat > LongestSeconds) throw new FormatException($"It lasts over {LongestSeconds} seconds.");
        };
    }

    /// <summary>
    /// "C4&gt;G4" glides from the first pitch to the last; without "&gt;" both are the same. Strum
    /// delays the later notes of a chord but does not shorten them.
    /// </summary>
    private void AddNote(Player player, string[] slide, double beats, float force, int placeInChord)
    {
        var tone = new Tone(player.Instrument, PitchOf(slide[0], player), PitchOf(slide[^1], player), (float)(beats * secondsPerBeat));
        notes.Add(new Note(tone, player.Beat * secondsPerBeat + placeInChord * player.Instrument.Strum, player.Gain * force, player.Pan));
    }

    /// <summary>
    /// A number is a degree of the chord at the current beat: 3 over F in octave 4 is 60 + 5 + 4 =
    /// 69. Note names ignore the octave option.
    /// </summary>
    private int PitchOf(string name, Player player) => player.Shift + (int.TryParse(name, out var degree)
        ? Pitch.OfC(player.Octave) + ChordAt(player.Beat).Degree(degree)
        : Pitch.Parse(name));

    /// <summary>
    /// With four beats to a bar, beat 6 is 1.5 bars in: the second bar, and the second of two
    /// chords. The bars start over when they run out.
    /// </summary>
    private Chord ChordAt(double beat)
    {
        if (bars.Count == 0) throw new FormatException("Numbered notes need a line of chords above them.");
        var bar = beat / beatsPerBar + Slack;
        var chords = bars[(int)bar % bars.Count];
        return chords[(int)(bar % 1 * chords.Length)];
    }

    /// <summary>
    /// The remainder is the signed distance to the nearest bar line, so a beat just short of it
    /// passes as well as one just beyond.
    /// </summary>
    private void CheckBarLine(Player player)
    {
        if (Math.Abs(Math.IEEERemainder(player.Beat, beatsPerBar)) > Slack)
            throw new FormatException($"A bar line falls inside bar {(int)(player.Beat / beatsPerBar) + 1}.");
    }
}
