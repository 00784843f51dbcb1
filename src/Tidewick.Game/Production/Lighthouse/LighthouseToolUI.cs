/*
 * Adds a lock to a recipe button. Whether taps and drags are let through is read from the saved
 * ItemUnlock each time, but the grey look changes only when UpdateIconMat is called.
 */
namespace Tidewick.Game.Production;

/// <summary>A lighthouse recipe. Until it is unlocked it cannot be dragged, and a tap only says how to open it.</summary>
public sealed class LighthouseToolUI : ToolUI
{
    public readonly Image lockIcon = Kit.Picture("Ui/lock", 56);

    private Action<ToolUI, int>? onShowInfo;
    private int index;

    private bool IsLocked => index > DataWrapperLighthouse.ItemUnlock;

    public void Init(string id, Action<ToolUI> onClick, Action<ToolUI> onDrag, int index, Action<ToolUI, int> onShowInfo)
    {
        Init(id, onClick, onDrag);
        (this.index, this.onShowInfo) = (index, onShowInfo);
        // The index must be stored first, since IsLocked reads it. An unlocked recipe that fails
        // the level check also looks locked, yet its taps and drags still go to the base class.
        UpdateIconMat(IsLevelPlayerEnough() && !IsLocked);
    }

    public override void OnClick()
    {
        if (IsLocked) onShowInfo?.Invoke(this, index);
        else base.OnClick();
    }

    public override void OnDrag()
    {
        if (!IsLocked) base.OnDrag();
    }

    public void UpdateIconMat(bool isUnlocked)
    {
        icon.IsGrey = !isUnlocked;
        lockIcon.SetActive(!isUnlocked);
        countText.SetActive(isUnlocked);
    }

    protected override IElement Build()
    {
        Node.Holding(base.Build());
        return lockIcon.Straddle(Anchor.Bottom, 0, 14);
    }
}
