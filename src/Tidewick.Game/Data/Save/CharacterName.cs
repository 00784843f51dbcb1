namespace Tidewick.Game.Data;

/// <summary>The cast. The values are stored in the save.</summary>
public enum CharacterName
{
    James = 0,
    Emma = 1,
    Mathew = 2,
    Maria = 3,
    Thornel = 4,
    BabyTurtle = 5,
    GiantTurtle = 6,
    Ericson = 7,
}
