namespace Tidewick.Game.Monetisation;

/// <summary>The wheel where it stands on the pirates' island: a ruin like any other until it works, and then a way to spin it.</summary>
public sealed class PirateWheelBuilding : Obstacle
{
    public const string Id = "b_504";
    public const int WorkingLevel = 2;

    public static bool WorksOnThisIsland =>
        DataWrapperInfo.CurrentMap.buildingStates.Exists(state => state is { id: Id, level: >= WorkingLevel });

    public override void OpenFunctionPanel()
    {
        if (Level >= WorkingLevel) PirateWheel.Instance.Show();
        else base.OpenFunctionPanel();
    }
}
