/*
 * Takes a keg from the first click to its blast. OnClick shows the cost and marks the minerals in
 * range, and OnClickHarvest lights the fuse if the gems are there. CountDownExplode checks the
 * gems again once the fuse has burned, then explodes and pays, or fizzles and can be lit again.
 * While hasActivate is set, clicks do nothing and the marks stay.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>A powder keg that stands on the island and is lit for gems, which are taken when it goes off.</summary>
public sealed class MineralBomb : Mineral
{
    public string packId = "";

    private WorldCanvas? priceTag;
    private bool hasActivate;

    public Blast Blast => field ??= new Blast(this, packId);

    private bool IsAffordable => DataWrapperItem.GetItem(Cost.id) >= Cost.countObscured;

    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        hasActivate = false;
        priceTag ??= Figure.Wear(PriceTag());
    }

    public override void OnClick()
    {
        if (hasActivate || isHarvesting) return;
        Figure.Pop();
        if (!CheckQuest()) return;
        // Without a main character the result is null, which counts as no path too.
        if (Cast(mainCharacter)?.CanMoveTo(this) != true)
        {
            Notify.Say("Can not find path yet");
            return;
        }

        MoveObjectUI.CancelPlacement();
        if (harvestUI.IsShowing)
        {
            harvestUI.OnClick();
            return;
        }
        ShowCostBubble();
        DrawMineralRange();
        TouchGridController.Outline(this);
    }

    public override void OnClickHarvest()
    {
        if (hasActivate || isHarvesting) return;
        if (IsAffordable)
        {
            CompleteHarvestResource(isExplode: false);
            return;
        }
        Notify.Say("Not enough item");
        ShopPanel.Instance.Show(onClose: null);
    }

    /// <summary>Lights the fuse.</summary>
    public override void CompleteHarvestResource(bool isExplode)
    {
        if (hasActivate) return;
        // Has to come before the harvest UI hides, because its onDisable calls HideExplodeRange,
        // which spares the marks only of a lit keg.
        SetLit(true);
        AudioManager.Play("sfx/fuse");
        StartRoutine(CountDownExplode());
        this.DelayInvoke(harvestUI.Hide, 0, selfRoutine: true);
    }

    public void DrawMineralRange() => Blast.Mark();

    public void HideExplodeRange()
    {
        if (!hasActivate) Blast.Unmark();
    }

    protected override void OnCreate() => harvestUI.onDisable += HideExplodeRange;

    private IEnumerator CountDownExplode()
    {
        foreach (var mineral in Blast.mineralsToExplode) mineral.SetTransparent(true);
        yield return Blast.BurnFuse();
        // Whoever has left the island by now pays nothing, and nothing explodes.
        if (!IsOnCurrentIsland) yield break;
        // The gems may have been spent elsewhere while the fuse burned.
        if (IsAffordable) Explode();
        else Fizzle();
    }

    private void Explode()
    {
        Blast.Detonate(source: id);
        LeaveGrid();
        DataWrapperResource.SetResourceHarvestTimestamp(CurrentCellPos);
        PayCost();
        ReportMined(this);
        FirebaseServiceController.Instance.LogBomb(Blast.pack.id, Cost.countObscured == 0 ? "free" : "map");
        Invoke(DeactivateMineral, Blast.SmokeSeconds);
    }

    private void Fizzle()
    {
        // Goes first, as HideExplodeRange does nothing while the keg is lit. It also brings back
        // the price tag.
        SetLit(false);
        HideExplodeRange();
        Notify.Say("Not enough item");
    }

    private void SetLit(bool isLit)
    {
        hasActivate = isLit;
        priceTag?.SetActive(!isLit);
    }

    /// <summary>The pack's usual price, struck out, and what the keg costs.</summary>
    private Shape PriceTag()
    {
        var textGemOrigin = Kit.Label(Palette.Grey.Text(27), $"{Blast.pack.gem}");
        var stroke = new Shape(new ShapeStyle(Palette.Red.Dark, 2)).Size(38, 4).Floating().Rotated(14);
        var textGemReal = Kit.Label(Palette.Blue.Text(30), $"{Cost.countObscured}");
        return Kit.Tag(Palette.Blue, textGemOrigin.Holding(stroke), Kit.Icon(32, Cost.id), textGemReal).Untouchable();
    }
}
