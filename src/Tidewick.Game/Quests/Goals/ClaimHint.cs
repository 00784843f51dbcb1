namespace Tidewick.Game.Quests;

/// <summary>The hand on the top row of a task list, until the player has claimed a task of that kind once.</summary>
public sealed class ClaimHint(string claimedOnceKey, float scale = 1)
{
    private PassiveTutorialObject? passiveTutObject;

    public bool IsShowing => passiveTutObject.IsAlive() && passiveTutObject.IsLive;

    public void PointAtTopOf(Node list)
    {
        if (Preferences.GetInt(claimedOnceKey) == 1) return;
        if (list.Children is not [var top, ..] || top.Get<TaskRow>() is not { btnClaim.Node: { IsActive: true } claim }) return;
        passiveTutObject = passiveTutObject.OrNull() ?? new PassiveTutorialObject().With(new Canvas(UiOrder.OverPopups));
        passiveTutObject.Init(Vector2.Zero, new Vector2(scale), claim);
    }

    public void Retire()
    {
        Preferences.SetInt(claimedOnceKey, 1);
        passiveTutObject.OrNull()?.Node.Destroy();
    }
}
