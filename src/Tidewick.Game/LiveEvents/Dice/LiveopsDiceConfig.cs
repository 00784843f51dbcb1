namespace Tidewick.Game.LiveEvents;

/// <summary>The board, its milestones and the price of a roll.</summary>
public sealed class LiveopsDiceConfig : LiveopsConfig
{
    public const int TOTAL_STEP = 36;

    public int energyToRollOnce;

    /// <summary>The share of rolls that should end on gold is kept between these two, in percent.</summary>
    public float minRate;
    public float maxRate;
    public Step[] steps = [];
    public MilestoneConfig[] milestones = [];

    /// <summary>The look of a step. Only gold changes anything.</summary>
    public enum Color { Normal, Blue, Turquoise, Gold }

    /// <summary>One place on the board. An empty reward id means that it pays nothing.</summary>
    public sealed class Step
    {
        public Color color;
        public CountStruct reward = new();
    }

    /// <summary>Reached at a total of dice points, counted from the start of the run.</summary>
    public sealed class MilestoneConfig
    {
        public int point;
        public CountStruct[] reward = [];
    }
}
