namespace Tidewick.Game.Quests;

/// <summary>A step that shows its content after a delay and ends with a click on its button.</summary>
public sealed class ClickTutorialElement : TutorialElement
{
    public Node? content;

    public void OnClickChangeState() => EndOnNextFrame();

    protected override void OnEnable()
    {
        base.OnEnable();
        RevealAfterDelay(content);
    }
}
