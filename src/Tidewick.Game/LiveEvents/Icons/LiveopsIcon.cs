namespace Tidewick.Game.LiveEvents;

/// <summary>An event's button on the HUD. It shows while the event runs, and hears from it even when hidden.</summary>
public abstract class LiveopsIcon<TSelf>(ILiveopsEvent liveEvent) : Singleton<TSelf> where TSelf : LiveopsIcon<TSelf>
{
    public EventBadge Badge { get; private set; } = null!;

    public Countdown textCountDown => Badge.Clock;

    public Shape noti => Badge.Notice;

    protected abstract string Picture { get; }

    protected abstract Swatch Colour { get; }

    public abstract void OnClick();

    public virtual void Show()
    {
        this.SetActive(true);
        Refresh();
        textCountDown.Follow(liveEvent, "000000");
    }

    /// <summary>The event is ending; its row and data can still be read.</summary>
    public virtual void Hide() => this.SetActive(false);

    /// <summary>Called when the icon is shown, and whenever the points or the milestone change.</summary>
    protected abstract void Refresh();

    protected override IElement Build() => Badge = new EventBadge(Picture, Colour, OnClick);

    protected override void OnRegistration()
    {
        liveEvent.onStartEvent += Show;
        liveEvent.onEndEvent += Hide;
        liveEvent.onUpdatePoint += Refresh;
        liveEvent.onLevelUpMilestone += Refresh;
        WhenDestroyed(() =>
        {
            liveEvent.onStartEvent -= Show;
            liveEvent.onEndEvent -= Hide;
            liveEvent.onUpdatePoint -= Refresh;
            liveEvent.onLevelUpMilestone -= Refresh;
        });
        if (liveEvent.IsActive) Show();
        else this.SetActive(false);
    }
}
