/*
 * Shows one island's picture, name and state mark. Build only lays the parts out, and Refresh sets
 * them from the saved progress, so it has to be called again whenever that may have changed, as
 * ProfilePopup does at each Show.
 */
namespace Tidewick.Game.Services;

/// <summary>An island in the profile: finished, under way, or grey while the player has never been there.</summary>
public sealed class IslandProgress(int mapId) : Component
{
    private readonly Label textName = Kit.Label(Texts.Small);
    private readonly Image finished = Mark("Ui/check");
    private readonly Image inProgress = Mark("Ui/hourglass");
    private readonly Image locked = Mark("Ui/lock");

    public Image Picture { get; } = Kit.Picture($"Chart/island_{mapId}").Size(220, 170);

    public void Refresh()
    {
        var isStarted = DataWrapperMap.GetMapInitTimeStamp(mapId) != 0;
        // A start time of 0 means never visited, and then the map's data is not looked up at all.
        // The three conditions below exclude each other, so exactly one mark is active.
        var isFinished = isStarted && DataWrapperQuest.IsQuestCompleted(ConfigWrapperMap.GetMapDataById(mapId)!.finalQuest);
        finished.SetActive(isFinished);
        inProgress.SetActive(isStarted && !isFinished);
        locked.SetActive(!isStarted);
        Picture.IsGrey = !isStarted;
        textName.Say($"name_island_{mapId}");
    }

    protected override IElement Build() => Kit.Column(0, Kit.Stack(Picture, finished, inProgress, locked), textName.Width(270));

    private static Image Mark(string picture) => Kit.Picture(picture, 56).Pin(Anchor.BottomRight, 4, 4);
}
