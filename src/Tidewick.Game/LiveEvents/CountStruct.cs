namespace Tidewick.Game.LiveEvents;

/// <summary>A reward as the live events' tables write it. It may stand for several items.</summary>
public sealed class CountStruct
{
    public string id = "";
    public int count;

    /// <summary>Stands for everything that this resource gives.</summary>
    public bool IsResource => id.StartsWith("r_", StringComparison.Ordinal);

    /// <summary>Stands for random tools worth <see cref="count"/> gems.</summary>
    public bool IsToolBox => id.StartsWith("box_tool_random", StringComparison.Ordinal);

    public string ToolBoxTextKey => $"des_box_tool_{id.Split('_')[^1]}";

    public string Quantity => IsToolBox ? "x1" : $"x{count}";
}
