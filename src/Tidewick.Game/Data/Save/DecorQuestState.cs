namespace Tidewick.Game.Data;

/// <summary>An island's decoration quests and the decoration level they have earned.</summary>
public sealed class DecorQuestState
{
    public int level;
    public int currentExp;
    public List<DecorQuestStateElement> quests = [];
}

/// <summary>How far one decoration quest has come. Steps count from 1.</summary>
public sealed class DecorQuestStateElement()
{
    public string id = "";
    public int progress;
    public int currentStep = 1;
    public bool claimedStep;

    private DecorQuestData? data;

    public DecorQuestStateElement(string id) : this() => this.id = id;

    public DecorQuestData Data =>
        data ??= ConfigWrapperQuest.GetDecorQuestData(id) ?? throw new InvalidOperationException($"No decoration quest {id}.");

    public bool IsCompleted => currentStep > Data.steps.Length;

    public DecorQuestData.DecorQuestDataStep CurrentStepData => Data.steps[Math.Clamp(currentStep - 1, 0, Data.steps.Length - 1)];
}
