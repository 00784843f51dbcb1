namespace Tidewick.Game.Quests;

/// <summary>How a character appears in dialogs: a name, and a portrait for each emotion.</summary>
public sealed class CharacterInfo(string character)
{
    public string name => GameUtils.GetTranslateText($"name_{character}");

    /// <summary>0 is calm, which also stands in for an emotion that was never drawn.</summary>
    public Sprite? Portrait(int emotion) => Assets.Sprite($"Portraits/{character}_{emotion}") ?? Assets.Sprite($"Portraits/{character}_0");
}
