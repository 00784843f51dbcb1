namespace Tidewick.Game.Production;

/// <summary>One of the four reward boxes along the trade boat's progress row.</summary>
public sealed class GiftBox(int index) : Component
{
    public const int Count = 4;

    /// <summary>Which look it has, from the plainest up.</summary>
    public int Index => index;

    /// <summary>The delivery that opens it.</summary>
    public int Deliveries => 4 + 2 * index;

    protected override IElement Build() =>
        Kit.Stack(Kit.Picture($"Gifts/box_{index}/body", 80).At(0, -14), Kit.Picture($"Gifts/box_{index}/lid", 92).At(0, 27)).Size(112);
}
