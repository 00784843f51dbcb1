namespace Tidewick.Game.World;

/// <summary>Brings the cast onto the island, and knows who is free, where each is heading and what their orders will cost.</summary>
public sealed partial class CharacterController : Singleton<CharacterController>, IMessageHandle
{
    private static readonly CharacterName[] AlwaysUnlocked =
        [CharacterName.Emma, CharacterName.BabyTurtle, CharacterName.GiantTurtle, CharacterName.Thornel];

    /// <summary>In order of arrival, which is a frame or more after the island's own start.</summary>
    public readonly List<Character> characters = [];

    private readonly HashSet<CharacterName> characterNames = [];
    private readonly Dictionary<CharacterName, Vector2Int> charPos = [];
    private CharSpawnInfo[] charSpawnHolder = [];

    /// <summary>James, or whoever stands in for him.</summary>
    public static Character? James => Instance.GetCharacter(CharacterName.James);

    /// <summary>Whoever came first stands in for one who is locked or absent. Null until somebody has arrived.</summary>
    public Character? GetCharacter(CharacterName characterName) =>
        Named(characterName) is { IsUnlocked: true } character ? character : characters.FirstOrDefault();

    public List<Character> GetUnlockCharacters() => characters.FindAll(character => character.IsUnlocked);

    public Character? GetNearestIdleCharacter(Vector2Int pos) => GetNearestIdleCharacterInList(pos, characters);

    public Character? GetNearestIdleCharacterInList(Vector2Int pos, IEnumerable<Character> list) =>
        list.Where(character => character is { IsHarvesting: false, CanMove: true, IsUnlocked: true })
            .MinBy(character => IsometricPathFinding.GetDistance(character.CellPos, pos));

    public int GetAllHarvestQueueCost(string id) => characters.Sum(character => character.GetHarvestQueueCost(id));

    public void UpdateCharPos(CharacterName characterName, Vector2Int pos)
    {
        if (charPos.ContainsKey(characterName)) charPos[characterName] = pos;
    }

    /// <summary>Whether anybody is heading for the cell, or stands where they were heading.</summary>
    public bool IsSamePos(Vector2Int pos) => charPos.ContainsValue(pos);

    /// <summary>
    /// Whether anybody else on show, animals in their pens too, stands or is heading within a cell of the asking one resting on
    /// the cell, or where their figures would be drawn one over the other: one a couple of cells behind a taller one stands on
    /// its head. A walker counts where it is heading, not the cells it passes.
    /// </summary>
    public bool IsCrowded(Vector2Int pos, IIdler asking)
    {
        var outline = asking.Outline;
        foreach (var one in characters)
        {
            var heading = charPos.GetValueOrDefault(one.characterName, one.CellPos);
            if (one != asking && one.Node.IsShown && IsHeapedAtEither(one.Outline, one.IsWalking ? one.TargetPos : one.CellPos, heading))
                return true;
        }
        foreach (var animal in MapManager.Instance.animals)
            if (animal != asking && animal.Node.IsShown && IsHeapedAtEither(animal.Outline, animal.CellUnderfoot, animal.Heading))
                return true;
        return false;

        bool IsHeapedAtEither(Rect other, Vector2Int now, Vector2Int heading) =>
            Resting.AreHeaped(outline, pos, other, now) || Resting.AreHeaped(outline, pos, other, heading);
    }

    /// <summary>Waits for a character who has been sent for to take their place.</summary>
    public Wait UntilSettled(CharacterName name) => Wait.Until(() => !characterNames.Contains(name) || Named(name) is { HasSettled: true });

    public void LoadCharacterConfig()
    {
        var rows = FirebaseServiceController.GetConfigData<CharacterData>("ConfigCharacters");
        charSpawnHolder = [.. rows.Select(Read).OfType<CharSpawnInfo>()];
    }

    public void SpawnCharacter(CharSpawnInfo spawnInfo)
    {
        if (!characterNames.Add(spawnInfo.charName)) return;
        ObjectTemplates.Instantiate<Character>(spawnInfo.charName.ToString(), Node, spawnInfo.spawnPos, character =>
        {
            if (character is null) characterNames.Remove(spawnInfo.charName);
            else Enlist(character);
        });
    }

    public void SpawnCharacterByName(CharacterName characterName)
    {
        foreach (var row in charSpawnHolder.Where(row => row.charName == characterName && !IsUnlocked(row)))
        {
            DataWrapperCharacter.UnlockCharacter(characterName);
            SpawnCharacter(row);
        }
    }

    /// <summary>A level-up may bring somebody's time.</summary>
    public void Handle(Message message)
    {
        foreach (var row in charSpawnHolder.Where(IsDueHere)) SpawnCharacter(row);
        if (!charSpawnHolder.Any(AwaitsLevel)) MessageManager.Instance.RemoveSubscriber(VekMessageType.OnLevelUp, this);
    }

    protected override void OnRegistration()
    {
        LoadCharacterConfig();
        foreach (var name in AlwaysUnlocked) DataWrapperCharacter.UnlockCharacter(name);
        foreach (var row in charSpawnHolder)
        {
            if (DataWrapperQuest.IsQuestCompleted(row.questUnlockId)) DataWrapperCharacter.UnlockCharacter(row.charName);
            if (IsUnlocked(row) || IsDueHere(row)) SpawnCharacter(row);
        }
        if (charSpawnHolder.Any(row => !IsUnlocked(row) && AwaitsLevel(row))) this.SubscribeUntilDestroyed(VekMessageType.OnLevelUp);
    }

    private static CharSpawnInfo? Read(CharacterData row)
    {
        if (Enum.TryParse<CharacterName>(row.charName, out var name) && Enum.IsDefined(name))
            return new CharSpawnInfo(name, row.questUnlockId, new Vector2(row.transformX, row.transformY), row.spawnLevel, row.mapId);
        Log.Error($"ConfigCharacters names \"{row.charName}\", who is not in the cast.");
        return null;
    }

    private static bool IsUnlocked(CharSpawnInfo row) => DataWrapperCharacter.IsCharacterUnlocked(row.charName);

    private static bool AwaitsLevel(CharSpawnInfo row) => DataWrapperInfo.Level < row.spawnLevel;

    private static bool IsDueHere(CharSpawnInfo row) => !AwaitsLevel(row) && row.mapId == DataWrapperInfo.CurrentMap.id;

    private Character? Named(CharacterName name) => characters.Find(character => character.characterName == name);

    private void Enlist(Character character)
    {
        characters.Add(character);
        charPos.TryAdd(character.characterName, character.CellPos);
        character.getHarvestQueueCost = GetAllHarvestQueueCost;
    }
}
