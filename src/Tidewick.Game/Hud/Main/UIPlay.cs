namespace Tidewick.Game.Hud;

/// <summary>The HUD of an island: its counters, buttons, dots and hints, and the regions that other features fill.</summary>
public sealed partial class UIPlay : Singleton<UIPlay>, IMessageHandle
{
    private const string EnergyDotKey = "noti_energy";
    private const string StorageDotKey = "noti_inventory_active";
    private const string ProfileClickedKey = "click_profile";
    private const string LevelClickedKey = "click_level";
    private const string SnowSwitchedOffKey = "disable_snow_effect";
    private const string PickBoxPrefix = "pb_";
    private const float BottomFadeSeconds = 0.25f;

    public UIPlay()
    {
        energyCount = new CountUp(this, energy =>
        {
            sliderEnergy.Show(energy, DataWrapperInfo.MaxEnergy);
            ShowRefill(energy);
        });
        gemCount = new CountUp(this, gems => textCurrency.Text = $"{gems}");
        expCount = new CountUp(this, exp => sliderExp.Show(exp, ExpNeedOf(barLevel)));
        storageCount = new CountUp(this, ShowStorage);
    }

    public static bool IsNotiInventoryActive
    {
        get => Preferences.GetInt(StorageDotKey) == 1;
        set => Preferences.SetInt(StorageDotKey, value ? 1 : 0);
    }

    /// <summary>Puts a widget at the end of a region.</summary>
    public T Place<T>(HudRegion region, T widget) where T : IElement => regions[region].Node.AddChild(widget);

    public void Show() => canvasGroup.Alpha = 1;

    public void Hide() => canvasGroup.Alpha = 0;

    /// <summary>Puts away the building menu and the top menu's row, for a window that takes their place.</summary>
    public void FoldTrays()
    {
        BuildingUI.InstanceOrNull?.Close();
        foreach (var menu in regions[HudRegion.TopMenu].Node.FindAll<ButtonExpandTop>()) menu.Fold();
    }

    public void ShowBottomUI()
    {
        FadeBottomBar(1);
        CheckSpawnPassiveTut();
    }

    public void HideBottomUI() => FadeBottomBar(0);

    /// <summary>
    /// What the buttons in either bottom corner cover on screen at rest, whatever sticks out of them included, while the bottom
    /// bar shows. A button that bounces as something lands in it counts at its own size, so that nothing kept clear of it hops.
    /// </summary>
    public (Rect? Left, Rect? Right) BottomCornersOnScreen()
    {
        if (!panelBot.Node.IsShown || panelBot.Alpha == 0) return (null, null);
        return (Covered(bottomLeft), Covered(bottomRight));
    }

    /// <summary>What the quests down the left side cover on screen while they show, the icons beside them included.</summary>
    public Rect? QuestsOnScreen() => Either(QuestRowsOnScreen(), Covered(regions[HudRegion.QuestIcons].Node));

    /// <summary>The rows of quests down the left side, on screen, as far as the list shows them.</summary>
    public static Rect? QuestRowsOnScreen()
    {
        if (QuestPanel.InstanceOrNull is not { Node.IsShown: true } panel || panel.canvasGroup.Alpha == 0) return null;
        var (rows, view) = (panel.elementHolder.Box.OnScreen, panel.scrollView.Node.Box.OnScreen);
        var (bottom, top) = (MathF.Max(rows.Min.Y, view.Min.Y), MathF.Min(rows.Max.Y, view.Max.Y));
        return bottom < top ? new Rect(view.X, bottom, view.Width, top - bottom) : null;
    }

    /// <summary>What the icons of offers and events down the right side cover on screen.</summary>
    public Rect? SideIconsOnScreen() => Either(Covered(regions[HudRegion.Events].Node), Covered(regions[HudRegion.Offers].Node));

    private static Rect? Either(Rect? one, Rect? other) => one is { } first && other is { } second ? first.Union(second) : one ?? other;

    // What a node and the shown ones under it cover on screen at rest. Asked every frame by the bubbles kept clear of the HUD, so
    // it makes nothing new.
    private static Rect? Covered(Node node) => Covered(node, Vector2.One, Vector2.Zero);

    // Each point p of the screen taken to p * stretch + shift, which undoes the bounce of those above it.
    private static Rect? Covered(Node node, Vector2 stretch, Vector2 shift)
    {
        var scale = node.Scale;
        if (scale.X <= 0 || scale.Y <= 0) return null;
        if (scale != Vector2.One)
        {
            var pivot = node.Box.ToScreen(default).Min * stretch + shift;
            (stretch, shift) = (stretch / scale, pivot + (shift - pivot) / scale);
        }

        var box = node.Box.OnScreen;
        var own = Rect.Between(box.Min * stretch + shift, box.Max * stretch + shift);
        Rect? covered = own.Width > 0 && own.Height > 0 ? own : null;
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { IsShown: true } child && Covered(child, stretch, shift) is { } part)
                covered = covered?.Union(part) ?? part;
        return covered;
    }

    public void SetNotiInventory(bool isActive) => notiInventory.SetActive(IsNotiInventoryActive = isActive);

    public void Handle(Message message)
    {
        switch (message.type, message.data)
        {
            case (VekMessageType.OnDataChange, var data):
                if (data is [true, ..]) UpdateText();
                else UpdateTextsContinously();
                CheckAdsButton();
                break;
            case (VekMessageType.OnReceiveItem, [string id, ..]) when id.StartsWith(PickBoxPrefix, StringComparison.Ordinal):
                SetNotiInventory(true);
                break;
            case (VekMessageType.OnSpawnNewQuest, [Constants.SpecialID.QUEST_KILN, ..]):
                CheckSpawnPassiveTut();
                break;
            case (VekMessageType.OnCompleteQuest, [string quest, ..]) when quest == FirstVoyageQuest:
                this.DelayInvoke(ShowMapHint, MapHintDelay, selfRoutine: true);
                break;
        }
    }

    public void OnClickBuildingIcon() => BuildingUI.Instance.Show((int)NotiController.TabBuilding.Building);

    public void OnClickStorageIcon() => InventoryUI.Instance.Show();

    public void OnClickMapIcon()
    {
        MapUIPopup.Instance.Show();
        if (PlayerPrefController.isLogUserProperties != 0) return;

        KeltoController.Instance.SetUserProperties();
        PlayerPrefController.isLogUserProperties = 1;
    }

    public void OnClickLevel()
    {
        LevelupInfoUI.Instance.Show();
        Preferences.SetInt(LevelClickedKey, 1);
    }

    public void OnClickProfile()
    {
        ProfilePopup.Instance.Show();
        notiAvatar.SetActive(false);
        Preferences.SetInt(ProfileClickedKey, 1);
    }

    protected override void OnRegistration() => TimeManager.SubscribeNewDayEvent(() => SetNotiEnergy(true), owner: this);

    protected override void OnEnable()
    {
        StartRoutine(CountDownToEnergy());
        UpdateText();
        this.SubscribeWhileShown(
            VekMessageType.OnDataChange, VekMessageType.OnReceiveItem, VekMessageType.OnCompleteQuest, VekMessageType.OnSpawnNewQuest);
        btnAds.SetActive(false);
        if (IsLowOnEnergy) OfferAdvert();
        ShowBottomUI();
        ShowDots();
        SwitchEffectsOffOnce();
    }

    private static void SwitchEffectsOffOnce()
    {
        if (Preferences.GetString(SnowSwitchedOffKey) != "") return;

        PlayerPrefController.EffectUI = false;
        Preferences.SetString(SnowSwitchedOffKey, "disabled");
    }

    private void ShowDots()
    {
        notiEnergy.SetActive(Preferences.GetString(EnergyDotKey) == "true");
        notiAvatar.SetActive(Preferences.GetInt(ProfileClickedKey) == 0);
        SetNotiInventory(IsNotiInventoryActive);
    }

    private void SetNotiEnergy(bool isActive)
    {
        notiEnergy.SetActive(isActive);
        Preferences.SetString(EnergyDotKey, isActive ? "true" : "false");
    }

    private void FadeBottomBar(float alpha)
    {
        Tween.Kill(panelBot);
        panelBot.TweenAlpha(alpha, BottomFadeSeconds);
    }
}
