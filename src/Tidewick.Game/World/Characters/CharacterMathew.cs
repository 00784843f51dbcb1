namespace Tidewick.Game.World;

/// <summary>Mathew, who stands frozen in a block of ice until James chops him free.</summary>
public sealed class CharacterMathew : Newcomer
{
    /// <summary>The quest that breaking the ice completes.</summary>
    public string iceQuestId = "";

    public Node objIce { get; private set; } = null!;

    public override bool CanMove => IsUnlocked;

    protected override IElement Build()
    {
        objIce = Node.AddChild(new IceUnlockObject { id = "sc_ice", questId = iceQuestId }.Hidden()).Node;
        return base.Build();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        objIce.SetActive(!IsUnlocked);
    }

    protected override void Join()
    {
        base.Join();
        objIce.SetActive(false);
    }
}
