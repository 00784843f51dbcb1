namespace Tidewick.Game.Quests;

// TODO: replace with the real class.
public sealed class DecorQuestPanel : BasePopup<DecorQuestPanel>
{
    public void Show() { }
}
