namespace Tidewick.Game.Production;

/// <summary>One tab of the storage popup: its button and its page.</summary>
public sealed record InventoryUIGroup(Tab button, TabInventory tab)
{
    private const float RestingScale = 0.88f;
    private const float ScaleSeconds = 0.2f;

    public Image icon => button.Node.Find<Image>(includeHidden: true)!;

    public void Choose(bool isChosen)
    {
        tab.SetActive(isChosen);
        button.IsChosen = isChosen;
        Tween.Kill(icon.Node);
        icon.Node.TweenScale(isChosen ? 1 : RestingScale, ScaleSeconds);
    }
}
