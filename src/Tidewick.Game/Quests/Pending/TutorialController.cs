namespace Tidewick.Game.Quests;

// TODO: replace with the real class.
public sealed class TutorialController : Singleton<TutorialController>
{
    public string ActiveTutorial => "";

    public void Show(string id) { }
}
