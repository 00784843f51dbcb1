/*
 * Groups the placed advert minerals by advert name, then hides a group whose quota is used up,
 * leaves it alone if it was rolled today, or rolls it afresh. A roll works on the saved resource
 * state of the minerals' cells and on a time stamp per advert, both of which outlast this object.
 * Hidden minerals are kept in adsMineralList, which ReleaseWhenClassRises goes through once the
 * player's class reaches 1.
 */
namespace Tidewick.Game.World;

/// <summary>Decides each UTC day which of the island's advert minerals are on offer.</summary>
public sealed class AdvertMinerals
{
    private const float ClassCheckSeconds = 5;

    /// <summary>Hidden because their advert's quota is used up.</summary>
    private readonly List<Mineral> adsMineralList = [];

    private static List<CountObject> Stamps => DataWrapperInfo.CurrentMap.mineralAdsInitTimeStamp;

    public void RespawnAdsMinerals(IEnumerable<AdsSetting> settings)
    {
        var groups = GridBuildSystem.Instance.placedObjectTileMap.FindAll<MineralAds>()
            .ToLookup(advert => advert.adsName, advert => advert.Node.Get<Mineral>()!);
        foreach (var setting in settings.Where(setting => groups.Contains(setting.adsName)))
        {
            List<Mineral> group = [.. groups[setting.adsName]];
            // The quota is checked before the day, so a used-up group is hidden even if it was
            // rolled today, and it gets no new stamp.
            if (AdsController.GetAdsCount(setting.adsName) >= setting.adsQuota) Withhold(group);
            else if (!WasRolledToday(setting.adsName)) Roll(group, setting);
        }
        DataController.SaveData(true);
    }

    /// <summary>Beginners have no adverts; the minerals appear as soon as the player has outgrown that class.</summary>
    public IEnumerator ReleaseWhenClassRises()
    {
        var pause = Wait.Seconds(ClassCheckSeconds);
        while (PlayerClassifyController.GetPlayerClassifyLevel() < 1) yield return pause;
        if (PlayerClassifyController.GetAdsSettings().adsSettings.Length > 0) adsMineralList.ForEach(mineral => mineral.SetActive(true));
        DataController.SaveData(true);
    }

    private static CountObject? GetMineralAdsCooldown(string adsName) => Stamps.Find(stamp => stamp.id == adsName);

    private static bool WasRolledToday(string adsName) =>
        GetMineralAdsCooldown(adsName) is { } stamp && Utils.IsToday(stamp.countObscured);

    private static void Roll(List<Mineral> group, AdsSetting setting)
    {
        // With five minerals and a quota of 2, two random cells get a harvest time of 0 and the
        // other three are stamped as harvested. A quota above the group's size puts them all in
        // the first part.
        var cells = group.ConvertAll(mineral => mineral.CurrentCellPos);
        Utils.Shuffle(cells);
        foreach (var cell in cells.Take(setting.adsQuota)) DataWrapperResource.GetResourceState(cell).timeStampHarvest = 0;
        foreach (var cell in cells.Skip(setting.adsQuota)) DataWrapperResource.SetResourceHarvestTimestamp(cell);

        // This stamp makes WasRolledToday true, so later calls on the same day keep the selection.
        if (GetMineralAdsCooldown(setting.adsName) is { } stamp) stamp.countObscured = TimeManager.UnixTimeNow;
        else Stamps.Add(new CountObject(setting.adsName, TimeManager.UnixTimeNow));
    }

    private void Withhold(List<Mineral> group)
    {
        group.ForEach(mineral => mineral.DeactivateMineral());
        adsMineralList.AddRange(group);
    }
}
