namespace Tidewick.Game.Quests;

/// <summary>A step that ends by itself after a delay.</summary>
public sealed class DelayTutorialElement : TutorialElement
{
    public bool needCheckActive;

    protected override void OnEnable() => EndAfterDelay(needCheckActive);
}
