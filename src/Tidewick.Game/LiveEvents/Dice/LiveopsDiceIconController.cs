/*
 * Ties the loading of the board's scene to the icon. Show starts the load, and a tap enters the
 * scene once it is loaded and the event is active. Hide does not unload it but opens the end
 * popup, which does so on closing; replaced save data unloads it directly. Energy changes reach
 * Refresh through the controller's event.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The dice event's icon. It counts the rolls that are paid for, and loads the board's scene.</summary>
public sealed class LiveopsDiceIconController() : LiveopsIcon<LiveopsDiceIconController>(Dice), IMessageHandle
{
    private const double SecondsBetweenTaps = 2;

    /// <summary>
    /// Negative infinity lets the first tap through, whatever the clock reads.
    /// </summary>
    private double timeClick = double.NegativeInfinity;

    public Label textRollCount { get; } = Kit.Label(Texts.Body);
    public Meter sliderProgress => Badge.Progress;
    public Label textProgress => sliderProgress.Caption;
    public Image highlight => Badge.Glow;

    protected override string Picture => "Dice/icon";
    protected override Swatch Colour => Palette.Gem;

    private static LiveopsDiceController Dice => LiveopsDiceController.Instance;

    public static void UnloadDiceScene() => DiceScene.Unload();

    public override void OnClick()
    {
        // A refused tap leaves timeClick alone, so it does not lengthen the wait.
        if (Time.Real - timeClick < SecondsBetweenTaps || !DiceScene.IsLoaded || !Dice.IsActive) return;

        timeClick = Time.Real;
        DiceScene.Enter();
    }

    public override void Show()
    {
        base.Show();
        DiceScene.Load();
    }

    public override void Hide()
    {
        base.Hide();
        LiveopsDiceEndUI.Show();
    }

    public void Handle(Message message) => UnloadDiceScene();

    protected override void OnRegistration()
    {
        Badge.SealWith(textRollCount);
        sliderProgress.SetActive(true);
        this.SubscribeUntilDestroyed(VekMessageType.OnReplaceData);
        Dice.onUpdateEnergyPoint += Refresh;
        // The controller's event would otherwise go on calling Refresh on a destroyed icon.
        WhenDestroyed(() => Dice.onUpdateEnergyPoint -= Refresh);
        base.OnRegistration();
    }

    protected override void Refresh()
    {
        // At a price of 50, an energy of 120 shows 2 rolls and a meter at 20 of 50.
        textRollCount.Text = $"{Dice.RollsPaidFor}";
        sliderProgress.Show(Dice.EnergyTowardsRoll, Dice.RollPrice);
        noti.SetActive(Dice.RollsPaidFor > 0);
        highlight.SetActive(Dice.RollsPaidFor > 0);
    }
}
