/*
 * Lays out the profile window: portrait, name field and three collection counts on the left, the
 * islands in a table on the right. Labels and islands are created with the popup and filled by
 * Show, while btnAvatar is null until Build has run.
 */
namespace Tidewick.Game.Services;

public sealed partial class ProfilePopup
{
    private const int LongestName = 20;

    private readonly Label textLevel = Kit.Label(Palette.Blue.Text(40));
    private readonly Label textMaterial = Kit.Label(Texts.Heading);
    private readonly Label textCrop = Kit.Label(Texts.Heading);
    private readonly Label textTool = Kit.Label(Texts.Heading);

    public TextField inputFieldName { get; } = Kit.Field("profile_name_hint", "Ui/edit").Limited(LongestName);
    public Button btnAvatar { get; private set; } = null!;
    /// <summary>
    /// One element for each map in the config, in the config's order. They are made once, and later
    /// only refreshed.
    /// </summary>
    public IslandProgress[] mapElements { get; } = [.. ConfigWrapperMap.GetAllMapDatas().Select(map => new IslandProgress(map.mapId))];

    protected override IElement Build()
    {
        // Subscribed in Build, so a name is stored as soon as editing ends and not just on
        // closing. Building twice would store it twice.
        inputFieldName.EditEnded += OnEndEditName;
        return Window("profile_title", onClose: OnClickClose, content: Kit.Row(26,
            Kit.Column(16,
                Portrait(),
                inputFieldName.Width(440),
                Collection("m_01", Kit.Text("profile_materials"), textMaterial),
                Collection("m_11", Kit.Text("profile_crops"), textCrop),
                Collection("t_01", Kit.Text("profile_tools"), textTool)),
            Kit.Panel(Surfaces.Sky, Kit.Table(3, 12, mapElements)).Padded(20, 12)));
    }

    /// <summary>
    /// The caption takes up the free width and so pushes the count to the right end. The width of
    /// 440 matches the name field and the portrait above.
    /// </summary>
    private static Shape Collection(string itemId, Label caption, Label count) =>
        Kit.Panel(Surfaces.Inset, Kit.Row(14, Kit.Icon(72, itemId), caption.Aligned(Anchor.Left).Flex(), count).Fill())
            .Padded(20, 0).Size(440, 92);

    private Node Portrait()
    {
        var face = Kit.Icon(220);
        // SetAvatar sits on the icon's own node and also handles the click on the whole portrait,
        // so both have to use the same face.
        var avatar = face.Node.Add(new SetAvatar(face));
        btnAvatar = Kit.Panel(Palette.Wood.Flat(52), face,
            Kit.Picture("Ui/level_star", 104).Holding(textLevel.At(0, -4)).Straddle(Anchor.BottomLeft, 6, 34),
            Kit.Picture("Ui/swap", 68).Straddle(Anchor.BottomRight, -6, 30)).Size(248).Clickable(avatar.OnClickOpenAvatarPanel);

        // The swap arrows hang below the portrait, so the line over the name's right end is kept free for its count when full.
        return Kit.Stack(btnAvatar.Pin(Anchor.Top, 0, -4), Kit.Picture("Ui/share", Kit.SmallestButton).Clickable(OnClickShare).Pin(Anchor.TopRight))
            .Size(440, 256 + Kit.FullCountRoom);
    }
}
