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
    public IEnumerable<Rect> BottomCornersOnScreen()
    {
        if (!panelBot.Node.IsShown || panelBot.Alpha == 0) yield break;
        foreach (var corner in (Node[])[bottomLeft, bottomRight])
            if (Covered(corner, static area => area) is { } box) yield return box;

        static Rect? Covered(Node node, Func<Rect, Rect> atRest)
        {
            var scale = node.Scale;
            if (scale.X <= 0 || scale.Y <= 0) return null;
            if (scale != Vector2.One)
            {
                var (outer, pivot) = (atRest, atRest(node.Box.ToScreen(default)).Min);
                atRest = area =>
                {
                    var box = outer(area);
                    return Rect.Between(pivot + (box.Min - pivot) / scale, pivot + (box.Max - pivot) / scale);
                };
            }

            var own = atRest(node.Box.OnScreen);
            Rect? covered = own.Width > 0 && own.Height > 0 ? own : null;
            foreach (var child in node.Children)
                if (child.IsShown && Covered(child, atRest) is { } part) covered = covered?.Union(part) ?? part;
            return covered;
        }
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
