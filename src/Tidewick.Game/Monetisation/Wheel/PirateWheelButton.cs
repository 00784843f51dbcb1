namespace Tidewick.Game.Monetisation;

/// <summary>The HUD button of the wheel. It shows on the island whose wheel has been repaired.</summary>
public sealed class PirateWheelButton : Component, IMessageHandle
{
    public PirateWheelNoti Dot { get; } = new();

    public void Handle(Message message)
    {
        if (message.data is not [PirateWheelBuilding.Id, >= PirateWheelBuilding.WorkingLevel, ..] || Node.IsActive) return;

        Dot.OnWheelUnlocked();
        this.SetActive(true);
    }

    protected override IElement Build() =>
        Kit.HudIcon("Offers/icon_wheel", () => PirateWheel.Instance.Show(), Kit.Text("wheel_spin", Texts.SmallOutlined)).Holding(Dot);

    protected override void OnStart()
    {
        this.SetActive(PirateWheelBuilding.WorksOnThisIsland);
        this.SubscribeUntilDestroyed(VekMessageType.OnBuildHouse);
    }
}
