namespace Tidewick.Game.DevTools;

/// <summary>The smallest popup there can be: a picture that springs open. A click beside it closes it.</summary>
public sealed class TestPopup : BasePopup<TestPopup>
{
    private const float SpringSeconds = 0.25f;

    private readonly Image picture = Kit.Picture("Ui/star", 360);

    public override void Initialize() => picture.Tint = new Color(0, 1, 0);

    public void Show()
    {
        Open();
        picture.Scaled(0).Node.TweenScale(1, SpringSeconds).SetEase(Ease.OutBack);
    }

    protected override IElement Build() => Kit.Stack(Kit.Shade(RunTweenClosePopup), picture).Fill();
}
