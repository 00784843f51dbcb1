namespace Tidewick.Game.MapObjects;

/// <summary>The waterfall and its river: one quest raises the banks, and each of a few more clears the water a little.</summary>
public sealed class ChangeTerrain : Component, IMessageHandle
{
    private const float GlideSeconds = 1;
    private const float ChangeSeconds = 2;
    private const float WideZoom = 10;

    private static readonly Vector2 BanksView = new(-27, 15);

    public string questWaterOverFlowId = "";
    public string[] questWaterFilterId = [];

    /// <summary>The water's colour at each step. Beyond the last it stays as it is.</summary>
    public Color[] colors = [];

    /// <summary>The white drawing of the water alone, laid over the object's own.</summary>
    public string waterPicture = "";

    public ObjectTemplate[] banks = [];
    public string sfxChangeTerrain = "sfx/splash";

    public SpriteRenderer waterFall { get; } = new() { Order = 1 };

    public Node riverBank { get; } = new("Banks");

    private MapFigure Figure => Node.Get<MapFigure>()!;

    /// <summary>How many of the filter quests are completed in a row.</summary>
    public int CheckQuestProgress() => questWaterFilterId.TakeWhile(DataWrapperQuest.IsQuestCompleted).Count();

    public void ChangeWaterFlow(bool isOverFlow) => riverBank.SetActive(!isOverFlow);

    public void ChangeColor(int progress)
    {
        if (progress < colors.Length) waterFall.Tint = colors[progress];
    }

    public void Handle(Message message)
    {
        if (message.data is not [string quest, ..]) return;
        if (quest == questWaterOverFlowId) OnChangeWaterFlow();
        if (questWaterFilterId.Contains(quest)) OnChangeColorTexture(CheckQuestProgress());
    }

    protected override IElement Build()
    {
        (waterFall.Sprite, waterFall.FlipX) = (Assets.Sprite($"Gameplay/{waterPicture}"), Figure.IsMirrored);
        Figure.Picture.Holding(waterFall);
        return riverBank.At(-Node.Position).Holding(banks.Select(ObjectTemplates.Create));
    }

    protected override void OnEnable()
    {
        this.SubscribeWhileShown(VekMessageType.OnCompleteQuest);
        ChangeWaterFlow(isOverFlow: !DataWrapperQuest.IsQuestCompleted(questWaterOverFlowId));
        ChangeColor(Math.Min(CheckQuestProgress(), colors.Length - 1));
    }

    private void OnChangeWaterFlow() => Present(BanksView, () =>
    {
        ChangeWaterFlow(isOverFlow: false);
        foreach (var bank in riverBank.Children) Fx.Play("build", MapFigure.FootOf(bank));
    });

    private void OnChangeColorTexture(int progress)
    {
        CraftingPanels.CloseShown();
        Present(Figure.Foot, () =>
        {
            ChangeColor(progress);
            Fx.Play("splash", Figure.Foot, scale: 2.5f);
        });
    }

    private void Present(Vector2 view, Action change)
    {
        CameraController.Instance.MoveTo(view, GlideSeconds);
        CameraController.Instance.Zoom(WideZoom, GlideSeconds);
        this.DelayInvoke(change + (() => AudioManager.Play(sfxChangeTerrain)), ChangeSeconds, selfRoutine: true);
    }
}
