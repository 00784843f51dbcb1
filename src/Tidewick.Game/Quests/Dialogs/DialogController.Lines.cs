namespace Tidewick.Game.Quests;

// Who sits where, and who is speaking.
public sealed partial class DialogController
{
    private const int Hero = (int)CharacterName.James;

    // August never joins the cast, so he takes the number after theirs and may always speak.
    private const int August = (int)CharacterName.Ericson + 1;

    private readonly CharacterInfo[] characterInfos =
        [.. Enum.GetNames<CharacterName>().Append(nameof(August)).Select(name => new CharacterInfo(name))];

    private List<int> characters = [];
    private DialogData[] dialogsData = [];
    private int currentDialogIndex;

    public void ShowNextDialog()
    {
        if (IsSpeaking && currentDialogIndex < dialogsData.Length) ShowLine(dialogsData[currentDialogIndex++]);
        else Complete();
    }

    private static bool IsUnlocked(int characterId) =>
        characterId == August || DataWrapperCharacter.IsCharacterUnlocked((CharacterName)characterId);

    private void StartLines(DialogData[] lines, bool inTutorial)
    {
        (dialogsData, currentDialogIndex) = (lines, 0);
        SeatCharacters(inTutorial);
        ShowNextDialog();
    }

    // Whoever has not joined yet gets no seat: the hero speaks their lines, or else the first one seated.
    private void SeatCharacters(bool inTutorial)
    {
        var speakers = dialogsData.Select(line => line.characterId).Distinct().ToList();
        characters = [.. speakers.Where(IsUnlocked).Take(Seats.Count)];
        if (characters is [] || (inTutorial && speakers.Count > 1 && characters is [not Hero])) characters.Add(Hero);
        for (var slot = 0; slot < Seats.Count; slot++) Seats[slot].Seat(slot < characters.Count ? characterInfos[characters[slot]] : null);
        SpreadSeats(characters.Count);
    }

    private void ShowLine(DialogData line)
    {
        var speaking = Math.Max(0, characters.IndexOf(IsUnlocked(line.characterId) ? line.characterId : Hero));
        for (var slot = 0; slot < characters.Count; slot++)
        {
            if (slot == speaking) Seats[slot].Speak(line.emotion);
            else Seats[slot].Listen();
        }
        textDialog.Say(line.dialogTranslationKey);
        AudioManager.Play("sfx/dialog");
    }
}
