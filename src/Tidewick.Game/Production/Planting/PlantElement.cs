/*
 * Shows one crop in the planting tray and passes taps and drags on to the tray. Whether the crop
 * is unlocked is worked out from the player's level at each use. A locked crop can be tapped but
 * not dragged.
 */
namespace Tidewick.Game.Production;

/// <summary>One packet of seeds in the tray, with how much of its harvest the player owns.</summary>
public sealed class PlantElement(PlantData crop, PlantingUI tray) : Component, IDragHandler
{
    private readonly Shape card = new(Surfaces.Card);
    private readonly Image icon = Kit.Icon(112, crop.id);
    private readonly Image harvestIcon = Kit.Icon(44, crop.reward.id);
    private readonly Label textAmount = Kit.Label().Wrapped();

    public string id => crop.id;

    public bool IsUnlocked => DataWrapperInfo.Level >= crop.unlockLevel;

    public void OnClick()
    {
        // The chosen look lasts until OnEnable resets the card. The tray hears of the tap even
        // when the crop is locked.
        if (IsUnlocked) card.Style = Surfaces.ChosenCard;
        tray.OnClickPlantElement(id, Node);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (IsUnlocked) tray.OnDragPlantElement(id, icon.Sprite);
    }

    protected override IElement Build()
    {
        Node.With(card).Size(176, 204).Padded(8, 6).Clickable(OnClick);
        return Kit.Column(0, icon, Kit.Row(6, harvestIcon, textAmount).Height(74));
    }

    /// <summary>
    /// Level and stock are read here, so the packet catches up with changes each time it is
    /// enabled.
    /// </summary>
    protected override void OnEnable()
    {
        card.Style = Surfaces.Card;
        icon.IsGrey = !IsUnlocked;
        harvestIcon.SetActive(IsUnlocked);
        textAmount.Style = IsUnlocked ? Texts.Body : Texts.Hint;
        if (IsUnlocked) textAmount.Text = $"{DataWrapperItem.GetItem(crop.reward.id)}";
        else textAmount.Say("unlock_at_level", crop.unlockLevel);
    }
}
