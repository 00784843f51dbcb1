namespace Tidewick.Content;

/// <summary>One voice of a score while it is being read: how it is set up and how far it has got.</summary>
internal sealed class Player(Instrument instrument)
{
    public Instrument Instrument => instrument;
    public float Gain { get; private set; } = 1;
    public float Pan { get; private set; }

    /// <summary>Where numbered notes are played.</summary>
    public int Octave { get; private set; } = 4;

    public double Beat { get; set; }

    /// <summary>Semitones by which the phrases now playing are transposed.</summary>
    public int Shift { get; set; }

    public void Set(string option)
    {
        switch (option.Split('='))
        {
            case ["gain", var value]: Gain = float.Parse(value); break;
            case ["pan", var value]: Pan = Math.Clamp(float.Parse(value), -1, 1); break;
            case ["octave", var value]: Octave = int.Parse(value); break;
            default: throw new FormatException($"\"{option}\" is not an option: there are gain, pan and octave.");
        }
    }
}
