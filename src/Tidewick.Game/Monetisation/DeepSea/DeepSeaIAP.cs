namespace Tidewick.Game.Monetisation;

/// <summary>A step of the deep-sea chain that is bought.</summary>
public sealed class DeepSeaIAP : DeepSeaElement
{
    private readonly Repeater<ItemCell> items = new(new WrapLayout(Axis.Horizontal, perLine: 2, gap: 14), () => Kit.ItemCell(112));

    public CustomPack buyBtn => field ??= new CustomPack(OnBuyIAPSuccess, Palette.Gold);

    public override IElement TakeButton => buyBtn;

    public override void InitData(SaleDeepSeaReward step, Action onClaim)
    {
        base.InitData(step, onClaim);
        var contents = IAPPackController.GetPackByName(step.packName)?.Contents ?? [];
        var currenciesFirst = contents.OrderBy(item => (item.id != Constants.ID.GEM_ID, item.id != Constants.ID.ENERGY_ID));
        items.Show(currenciesFirst, (cell, item) => cell.Show(item.id, item.countObscured));
        buyBtn.SetupPack(step.packName);
        lockedCaption.Text = buyBtn.Button.Caption.Text;
    }

    protected override IElement Contents() => items.Node;

    // The pack is on disk already, so its step must not wait for the next save.
    private void OnBuyIAPSuccess(string packName)
    {
        TakeStep(packName);
        DataController.Instance.CheckSaveData(onApplicationPauseOrForce: true);
    }
}
