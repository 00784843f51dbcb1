namespace Tidewick.Game.Quests;

/// <summary>Moves its node, once, onto the object of the scene that has the given name.</summary>
public sealed class FollowUIObjTut : Component
{
    public string nameString = "";

    protected override void OnStart()
    {
        if (nameString == "") Log.Error("Can not found object of this Name - Tutorial");
        else if (Node.Scene!.Root.Find(nameString) is { } found) Node.Position = found.Position;
    }
}
