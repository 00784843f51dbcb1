using System.Globalization;

namespace Tidewick.Game.Framework;

// A local save that was found damaged: the cloud's copy is kept from the uploads, and offered, until the player has chosen.
public sealed partial class FirebaseServiceController
{
    private const string HeldIslandsKey = "cloud_islands_held";

    private bool isCheckingCloud;
    private bool hasOfferedUndecidedSave;

    /// <summary>
    /// The islands whose file was lost and whose cloud copy is not to be uploaded over until the player has chosen. Like the choice
    /// of save it outlives a quit, and each start asks again.
    /// </summary>
    public static IReadOnlySet<int> HeldIslands =>
        Preferences.GetString(HeldIslandsKey).Split(',').Select(Parsed).OfType<int>().ToHashSet();

    public static void HoldIsland(int mapId, bool held)
    {
        var islands = HeldIslands.ToHashSet();
        if (held ? !islands.Add(mapId) : !islands.Remove(mapId)) return;

        Preferences.SetString(HeldIslandsKey, string.Join(',', islands.Order()));
        Preferences.Save();
    }

    /// <summary>Once the player has chosen a whole save, no island is held any more.</summary>
    public static void ReleaseHeldIslands()
    {
        Preferences.DeleteKey(HeldIslandsKey);
        Preferences.Save();
    }

    /// <summary>Told of a game that could not be loaded. The new game in its place must not be uploaded over the cloud's.</summary>
    public void SaveErrorData(string error) => IsSaveUndecided = true;

    /// <summary>
    /// Asks once a launch which save counts, when a lost save, a closed choice or a quit left that open and the player is signed in
    /// on an island. An empty cloud takes the local save.
    /// </summary>
    public void OfferUndecidedSave()
    {
        if (!IsSaveUndecided || firebaseUser is null || isCheckingCloud || hasOfferedUndecidedSave) return;
        if (MapManager.InstanceOrNull is not { HasLoadMap: true } || DamagedSavePopup.IsShowing) return;

        hasOfferedUndecidedSave = true;
        SaveDataToDatabase(onSuccess: null, onFailure: Log.Warning);
    }

    /// <summary>
    /// The cloud's copy of an island, or null when the cloud has none that can be read. Without a signed-in player, or while the
    /// whole save is undecided, or when the cloud does not answer, nothing is called.
    /// </summary>
    public void ReadCloudIsland(int mapId, Action<MapState?> onAnswer)
    {
        if (firebaseUser is not { UserId: var userId } || IsSaveUndecided) return;

        Launch.Await(lastUpload, () => Documents.Read(IslandCollection(mapId), userId, document =>
        {
            if (document.Failure is { } failure) Log.Warning($"No copy of island {mapId} from the cloud: {failure.Message}");
            else onAnswer(document.Fields is null ? null : CloudIsland(mapId, document));
        }));
    }

    private static MapState? CloudIsland(int mapId, DocumentRead document)
    {
        try
        {
            return IslandOf(document, mapId);
        }
        catch (Exception failure)
        {
            Log.Warning($"The cloud's copy of island {mapId} cannot be read: {failure.Message}");
            return null;
        }
    }

    private static int? Parsed(string id) => int.TryParse(id, CultureInfo.InvariantCulture, out var mapId) ? mapId : null;
}
