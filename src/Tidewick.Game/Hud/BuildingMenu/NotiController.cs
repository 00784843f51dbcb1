/*
 * Keeps the dots of the building menu in Preferences, under keys for tabs and for announced
 * things, and shows the HUD dot while a tab has one. Messages drive it: a level-up announces new
 * unlocks, a decoration sent to storage raises its tab, and showing a tab clears that tab and its
 * entries. Handle then refreshes the HUD dot. Cards read their own dots through HasDot, so the key
 * prefixes must match on both sides. Completing one chosen quest can also open the login panel.
 */
namespace Tidewick.Game.Hud;

/// <summary>Raises and clears the dots that say something new can be placed, and offers the sign-in once.</summary>
/// <param name="buildingUINoti">The dot on the HUD's building button.</param>
public sealed class NotiController(IElement buildingUINoti) : Singleton<NotiController>, IMessageHandle
{
    public const string BuildingDot = "buildingUI_";
    public const string DecorationDot = "decor_noti_";
    public const string AnimalDot = "animal_noti_";

    private const int None = 0;
    private const int Raised = 1;
    private const int Seen = 2;

    private readonly List<string> buildingNew = [];
    private string questSuggestLogin = "";

    /// <summary>The tabs of the building menu, by number.</summary>
    public enum TabBuilding { Building, Animal, Energy, BuyDecor, DecorStorage }

    public bool IsDotShown => buildingUINoti.Node.IsActive;

    // Only what the building tab offers, and only once its site would take the first payment: the rest is no news.
    private static IEnumerable<(string Id, int Level)> Buildings =>
        ConfigWrapperBuilding.GetAllBuildings().OrderBy(row => row.unlockLevel).DistinctBy(row => row.id)
            .Where(row => row.buildable && DataWrapperQuest.IsQuestCompleted(row.unlockQuest))
            .Select(row => (row.id, row.unlockLevel));

    private static IEnumerable<(string Id, int Level)> Decorations =>
        ConfigWrapperDecoration.GetAllDecorationData().Select(row => (row.id, row.unlockLevel));

    private static IEnumerable<(string Id, int Level)> Animals =>
        ConfigWrapperAnimal.GetAllAnimals().Select(row => (row.id, row.unlockLevel));

    public static bool HasDot(TabBuilding tab) => HasDot(KeyOf(tab));

    /// <param name="key">One of the prefixes of this class, and an id.</param>
    public static bool HasDot(string key) => Preferences.GetInt(key) == Raised;

    public void CheckNotiActive() =>
        buildingUINoti.Node.SetActive(
            PlayerPrefController.CurrentMap == DataController.HomeIsland && Enum.GetValues<TabBuilding>().Any(HasDot));

    public void Handle(Message message)
    {
        switch (message.type, message.data)
        {
            case (VekMessageType.OnLevelUp, _): AnnounceUnlocks(); break;
            case (VekMessageType.OnShowTab, [int tab, ..]): ClearDots((TabBuilding)tab); break;
            case (VekMessageType.OnDecorToStorage, _): Raise(TabBuilding.DecorStorage); break;
            case (VekMessageType.OnCompleteQuest, [string quest, ..]) when quest == questSuggestLogin: SuggestLogin(); break;
        }

        CheckNotiActive();
    }

    protected override void OnRegistration() => questSuggestLogin = FirebaseServiceController.QuestSuggestLogin();

    protected override void OnEnable()
    {
        this.SubscribeWhileShown(VekMessageType.OnLevelUp, VekMessageType.OnDecorToStorage, VekMessageType.OnShowTab);
        // Catches up with what changed while the object was hidden and heard no messages.
        CheckNotiActive();
        if (FirebaseServiceController.Instance.firebaseUser is null && questSuggestLogin != "")
            this.SubscribeWhileShown(VekMessageType.OnCompleteQuest);
    }

    /// <summary>
    /// The tab's number is part of the saved key, so Energy is buildingUI_noti_active2; moving a
    /// tab in the enum would hand its saved dot to another.
    /// </summary>
    private static string KeyOf(TabBuilding tab) => $"buildingUI_noti_active{(int)tab}";

    private static void Raise(TabBuilding tab) => Preferences.SetInt(KeyOf(tab), Raised);

    private static void Lower(string key, int to)
    {
        // Touches only a raised dot. Opening the energy tab before its advert was announced
        // therefore leaves None, and the news can still come.
        if (HasDot(key)) Preferences.SetInt(key, to);
    }

    /// <summary>Marks what is unlocked and was never announced, and gives the ids it marked.</summary>
    private static List<string> Announce(TabBuilding tab, string prefix, IEnumerable<(string Id, int Level)> things)
    {
        var unlocked = things.Where(thing => thing.Level <= DataWrapperInfo.Level).Select(thing => thing.Id);
        // Tests for the key and not its value, so a dot cleared to None or Seen still counts as
        // announced. At level 5, a thing of level 3 with no key gets its dot, and later level-ups
        // pass it by.
        var fresh = unlocked.Where(id => !Preferences.HasKey(prefix + id)).ToList();
        fresh.ForEach(id => Preferences.SetInt(prefix + id, Raised));
        if (fresh.Count > 0) Raise(tab);
        return fresh;
    }

    private void AnnounceUnlocks()
    {
        buildingNew.AddRange(Announce(TabBuilding.Building, BuildingDot, Buildings));
        // Seen is 2 and not None, so an energy tab once opened with its dot is not raised again.
        if (Preferences.GetInt(KeyOf(TabBuilding.Energy)) == None && EnergyAdvert.InMenu.IsOnOffer) Raise(TabBuilding.Energy);
        Announce(TabBuilding.BuyDecor, DecorationDot, Decorations);
        Announce(TabBuilding.Animal, AnimalDot, Animals);
    }

    private void ClearDots(TabBuilding tab)
    {
        // Buildings go by the ids collected in AnnounceUnlocks, animals and decorations by their
        // whole tables; the other tabs have no entry dots to clear.
        var (entries, cleared) = tab switch
        {
            TabBuilding.Building => (buildingNew.Select(id => BuildingDot + id), None),
            TabBuilding.Animal => (Animals.Select(animal => AnimalDot + animal.Id), Seen),
            TabBuilding.BuyDecor => (Decorations.Select(decoration => DecorationDot + decoration.Id), Seen),
            _ => ([], None),
        };
        foreach (var key in entries) Lower(key, cleared);

        // The advert for energy is news only once.
        Lower(KeyOf(tab), tab == TabBuilding.Energy ? Seen : None);
    }

    private void SuggestLogin()
    {
        if (GoogleSignInController.Instance.IsLoggedIn) return;

        LoginPanel.Instance.Show();
        // Keeps a repeated quest message from opening the panel again during this showing.
        MessageManager.Instance.RemoveSubscriber(VekMessageType.OnCompleteQuest, this);
    }
}
