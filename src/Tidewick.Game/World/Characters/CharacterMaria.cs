namespace Tidewick.Game.World;

/// <summary>Maria, who joins the moment her quest is completed.</summary>
public sealed class CharacterMaria : Newcomer
{
    public string questIdUnlock = "";

    protected override void OnCreate()
    {
        if (!IsUnlocked) UnlockOnCompleting(questIdUnlock);
    }
}
