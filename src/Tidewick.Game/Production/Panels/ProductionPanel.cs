namespace Tidewick.Game.Production;

/// <summary>A building's window: a shelf of things to pick from, and a row of slots to carry them to.</summary>
public abstract partial class ProductionPanel<T> : BasePopup<T> where T : ProductionPanel<T>, new()
{
    /// <summary>Players up to this level are shown hints for the basics.</summary>
    protected const int LastBeginnerLevel = 4;

    private const float PopStagger = 0.1f;
    private const float SlideDistance = 300;

    private bool isUpgradeHidden;

    public string IdBuilding { get; private set; } = "";

    public static void CloseStatic() => InstanceOrNull?.Close();

    public virtual void Close() => RunTweenClosePopup();

    /// <summary>Hides the upgrade button until the panel closes.</summary>
    public void ActivateSpecialHouse()
    {
        isUpgradeHidden = true;
        BindUpgradeButton();
    }

    protected static void PopIn(IEnumerable<IElement> buttons, float seconds, Easing ease)
    {
        foreach (var (index, button) in buttons.Index())
        {
            Tween.Kill(button.Node);
            button.Scaled(0).Node.TweenScale(1, seconds).SetEase(ease).SetDelay(index * PopStagger);
        }
    }

    protected static Tween SlideIn(IElement holder, float seconds)
    {
        Tween.Kill(holder.Node);
        return holder.At(0, -SlideDistance).Node.TweenLocalMove(Vector2.Zero, seconds);
    }

    protected void OpenOn(string idBuilding)
    {
        Open();
        IdBuilding = idBuilding;
        var level = DataWrapperBuilding.GetBuildingLevel(idBuilding);
        Frame.Title.Say($"name_{idBuilding}");
        textLevel.Follow(() => GameUtils.GetTranslateText("Level ") + level);
        buildingPicture.Show($"{idBuilding}x{Math.Max(level, 1)}");
    }

    protected void BindUpgradeButton()
    {
        btnUpgrade.SetActive(!isUpgradeHidden);
        if (!isUpgradeHidden) btnUpgrade.Init(IdBuilding, Close);
    }

    protected override void OnDisable() => isUpgradeHidden = false;
}
