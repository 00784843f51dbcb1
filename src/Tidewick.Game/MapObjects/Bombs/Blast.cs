namespace Tidewick.Game.MapObjects;

/// <summary>What both kinds of bomb do: take the nearest minerals that an energy budget covers, and hand out the rest as energy.</summary>
public sealed class Blast(GridObject bomb, string packId)
{
    /// <summary>How long a spent bomb lingers while the smoke clears.</summary>
    public const float SmokeSeconds = 0.5f;

    private const string FallbackPack = "bomb_1";
    private const int FuseSeconds = 3;
    private const int ExtraCloudRange = 4;
    private const float Swell = 1.18f;

    private readonly List<Mineral> marked = [];

    public GemToEnergy pack { get; } = FindPack(packId);

    public IReadOnlyList<Mineral> mineralsToExplode => marked;

    /// <summary>A mineral that does not fit is passed over: a cheaper one further out may still.</summary>
    public void Mark()
    {
        Unmark();
        marked.Clear();
        var budget = pack.energy;
        foreach (var mineral in Surroundings.Minerals(bomb.CurrentCellPos, pack.range))
        {
            if (!mineral.HasLevel || !mineral.IsQuestDone) continue;
            if (mineral.Cost.id != Constants.ID.ENERGY_ID || mineral.Cost.countObscured > budget) continue;
            budget -= mineral.Cost.countObscured;
            mineral.MarkAsExplode();
            marked.Add(mineral);
        }
    }

    public void Unmark() => marked.ForEach(mineral => mineral.OnGetOutOfExplodeRange());

    /// <summary>Counts 3, 2, 1 over the throbbing bomb.</summary>
    public IEnumerator BurnFuse()
    {
        var figure = bomb.Figure;
        var textCountDown = Kit.Label(Palette.Red.Text(96));
        var sheet = figure.Wear(textCountDown.Untouchable());
        sheet.Node.AddChild(new Particles("glitter").InWorld(SortingLayer.Foreground));
        for (var left = FuseSeconds; left > 0; left--)
        {
            textCountDown.Text = $"{left}";
            textCountDown.Scaled(0).Node.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
            figure.Picture.Node.TweenScale(Swell, 0.25f / left).SetLoops(2 * (FuseSeconds + 1 - left), backAndForth: true);
            yield return Wait.RealSeconds(1);
        }
        sheet.Node.Destroy();
    }

    /// <param name="source">Whom the energy is logged as coming from.</param>
    public void Detonate(string source)
    {
        AudioManager.Play("sfx/bomb");
        Fx.Play("explosion", bomb.Figure.Middle, scale: 1 + pack.range / 4f);
        var sumEnergy = HarvestMarked();
        var spare = pack.energy - sumEnergy;
        DataWrapperItem.Energy += spare;
        LiveopsDiceController.AddBombEnergy(sumEnergy);
        ItemProp.Spawn(Constants.ID.ENERGY_ID, spare, bomb.Figure.Picture);
        bomb.Figure.Holder.SetActive(false);

        GameUtils.LogCurrencyEarn(Constants.ID.ENERGY_ID, source, spare, Constants.GroupKelto.INGAME);
        CloudManager.Instance.CheckCloudActive(bomb.CurrentCellPos, pack.range + ExtraCloudRange);
        MessageManager.Send(VekMessageType.OnActivateBomb);
        DataController.SaveData();
    }

    private static GemToEnergy FindPack(string id)
    {
        if (ConfigWrapperEnergyPack.GetEnergyPackById(id) is { } found) return found;
        Log.Error($"There is no energy pack {id}.");
        return ConfigWrapperEnergyPack.GetEnergyPackById(FallbackPack)!;
    }

    /// <summary>Returns the energy used. What somebody harvested while the fuse burned uses none.</summary>
    private int HarvestMarked()
    {
        var standing = marked.FindAll(mineral => mineral.IsStanding);
        Unmark();
        marked.Clear();
        standing.ForEach(mineral => mineral.CompleteHarvestResource(isExplode: true));
        return standing.Sum(mineral => mineral.Cost.countObscured);
    }
}
