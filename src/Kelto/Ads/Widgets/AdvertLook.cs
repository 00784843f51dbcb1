/*
 * Gathers the colours, shapes and small parts that the full-screen adverts and the icon are built
 * from, so that they look alike.
 */
namespace Kelto.Ads;

/// <summary>The few shapes that adverts are framed with. The library has its own, since it knows no game's look.</summary>
internal static class AdvertLook
{
    public static readonly ShapeStyle Backdrop = new(Color.Hex(0x14304a), Color.Hex(0x0b1b2e));
    public static readonly ShapeStyle Ring = new(Color.Hex(0xffe468), Color.Hex(0xffa41f), ShapeStyle.Round);
    public static readonly ShapeStyle Disc = new(Color.Hex(0x14304a), ShapeStyle.Round);
    public static readonly ShapeStyle Close = Raised(0xff8a70, 0xe0432f, 0x8e2418, ShapeStyle.Round);
    public static readonly ShapeStyle Install = Raised(0xa3e34c, 0x4fab2a, 0x2f7018, 34);
    /// <summary>
    /// Raised sets a gloss of 0.3, which is taken off again here.
    /// </summary>
    public static readonly ShapeStyle Frame = Raised(0xd59a58, 0xa56635, 0x5c361f, 22) with { Gloss = 0 };

    public static Label Caption(float size, string text = "", int outline = 0x14304a) =>
        new(new TextStyle(size, Color.White, Color.Hex(outline)), text);

    /// <summary>Says that this is an advert.</summary>
    public static Shape Tag() => new Shape(Disc) { BlocksPointer = false }.Size(76, 48).Holding(Caption(28, "Ad").Fill());

    /// <summary>
    /// A bar of 54 by 14 turned by 45 degrees spans (54 + 14) × 0.707, about 48, which is the side
    /// of the node.
    /// </summary>
    public static Node Cross() => new Node("Cross").Size(48).Holding(Bar().Rotated(45), Bar().Rotated(-45));

    private static Shape Bar() => new Shape(new ShapeStyle(Color.White, ShapeStyle.Round)).Size(54, 14).Pin(Anchor.Center);

    /// <summary>
    /// Close, Install and Frame share these line, lip and shadow values, so a change here shows in
    /// all three.
    /// </summary>
    private static ShapeStyle Raised(int top, int bottom, int line, float radius) =>
        new(Color.Hex(top), Color.Hex(bottom), radius) { Line = Color.Hex(line), LineWidth = 4, Lip = 7, Gloss = 0.3f, Shadow = 5 };
}
