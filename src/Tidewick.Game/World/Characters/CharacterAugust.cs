/*
 * Ties August's arrival to a quest. When a map loads and it is his own island, he is unlocked at
 * once if the quest is done, or else on its completion, and then appears at originPos. If he is
 * already unlocked when enabled, he waits for James to settle and is placed beside him.
 */
namespace Tidewick.Game.World;

/// <summary>August belongs to Frostlantern rather than to the cast. He goes by Mathew's name, and his quest unlocks Mathew.</summary>
public sealed class CharacterAugust : Newcomer
{
    private const int OwnIsland = 6;
    private const float UnlockZoom = 10;

    public string questIdUnlock = "";

    private Routine? greeting;

    protected override string Figure => "August";

    public override void AddUnlockListener()
    {
        if (DataWrapperInfo.CurrentMap.id != OwnIsland) return;
        if (DataWrapperQuest.IsQuestCompleted(questIdUnlock)) UnlockCharacter();
        else UnlockOnCompleting(questIdUnlock);
    }

    /// <summary>
    /// Empty so that the line-up in StartUp does not move him.
    /// </summary>
    public override void SetPositionOnLoadMap(Vector2Int cellPos) { }

    public override void UnlockCharacter()
    {
        Node.SetActive(true);
        // Left running, it would later carry him from originPos to James.
        greeting?.Stop();
        Join();
        Teleport(originPos);
        DataController.SaveData(true);
        Spotlight(originPos, UnlockZoom, glideSeconds: 1);
    }

    protected override void OnCreate() => MapManager.Instance.onLoadMap += AddUnlockListener;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsUnlocked) greeting = StartRoutine(GoToMeetJames());
    }

    private IEnumerator GoToMeetJames()
    {
        yield return Wait.Until(() => CharacterController.James is { HasSettled: true });
        Node.Position = CharacterController.James!.Node.Position + BesideJames;
    }
}
