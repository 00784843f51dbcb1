namespace Tidewick.Game;

/// <summary>A wooden frame around paper, with a title ribbon and, when it can be closed, a red cross.</summary>
public sealed class WindowFrame(string titleKey, Action? onClose, IElement content) : Component
{
    public Label Title { get; } = Kit.Text(titleKey, Palette.Ribbon.Text(50));

    public Button? CloseButton { get; } = onClose is null ? null : Kit.CloseButton(onClose);

    protected override IElement Build() =>
        Kit.Panel(Surfaces.Frame,
            Kit.Panel(Surfaces.Paper, content).Padded(new Edges(30, 40, 30, 30)).MinSize(700, 0).Fill(),
            Kit.Ribbon(Title).Straddle(Anchor.Top, 0, -4),
            CloseButton?.Straddle(Anchor.TopRight, -24, -14)).Padded(new Edges(27, 50, 27, 33)).Fill();
}
