namespace Tidewick.Game.Monetisation;

/// <summary>The gem sale for the player's class. Nothing in play begins it at present, but a stored one runs to its end.</summary>
public sealed class SaleGem() : BaseSalePopup("SaleGem", Constants.ID.GEM_ID, "gem", "Icons/ss_001")
{
    private static readonly PerLaunch<bool> Shown = new();

    /// <summary>The HUD's add-gem button has led here once in this run.</summary>
    public static bool hasShowPanel { get => Shown.Value; set => Shown.Value = value; }

    /// <summary>True when this call began the sale.</summary>
    public bool CheckActivate()
    {
        if (IsActive || !TryBegin(ActivePack?.name ?? $"sale_gem_t{PlayerClassifyController.GetPlayerClassifyLevel()}")) return false;

        ShowTime = 0;
        Announce(spawn: null);
        return true;
    }

    public override void SpawnByCheat(string packName, Action<BaseSalePopup> onNewSpawn) { }

    protected override void Restore() => TryResume();
}
