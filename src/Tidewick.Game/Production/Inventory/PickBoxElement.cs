/*
 * Shows one set of a chest's rewards and grants it when asked. A tap only reports the index
 * through onChoose; PickBoxOpen then calls OnClickChoose on every set, so that a single one is
 * highlighted.
 */
namespace Tidewick.Game.Production;

/// <summary>One set of rewards in an opened chest.</summary>
public sealed class PickBoxElement : Component
{
    private readonly Shape highlightBg = Kit.Panel(Surfaces.ChosenCard, Kit.Picture("Ui/check", 64).Straddle(Anchor.TopRight, -14, -14));
    private readonly Repeater<ItemCell> listItems = new(Kit.Row(12), () => Kit.ItemCell(156));
    private readonly Label textNames = Kit.Label(Texts.Small).Wrapped();
    private CountObject[] rewardDatas = [];
    private Action<int>? onChoose;

    public int index { get; private set; }

    public void InitData(int index, CountObject[] rewards, Action<int> onChoose)
    {
        (this.index, rewardDatas, this.onChoose) = (index, rewards, onChoose);
        listItems.Show(rewards, (cell, reward) => cell.Show(reward.id, reward.countObscured));
        textNames.Follow(() => string.Join(", ", rewards.Select(reward => GameUtils.GetTranslateText("name_" + reward.id))));
        // Starts unmarked, so new data never appears under an earlier choice's highlight.
        OnClickChoose(false);
    }

    public void OnChoose() => onChoose?.Invoke(index);

    public void OnClickChoose(bool isChosen) => highlightBg.SetActive(isChosen);

    /// <summary>
    /// Grants the rewards only. Removing the chest and saving are left to the caller.
    /// </summary>
    public void EarnItem()
    {
        // Pairs rewards with cells by position, which works because InitData filled the cells from
        // this same array.
        foreach (var (reward, cell) in rewardDatas.Zip(listItems))
        {
            DataWrapperItem.AddItem(reward);
            ItemProp.Spawn(reward.id, reward.countObscured, cell);
        }
    }

    protected override IElement Build() =>
        Kit.Panel(Surfaces.Inset, highlightBg.Floating().Fill(), Kit.Column(20, listItems, textNames.Width(210)).Padded(24, 24))
            .Clickable(OnChoose);
}
