namespace Tidewick.Tools;

public sealed partial class TestGame
{
    /// <summary>How long the line of <see cref="LaunchEvent"/> rests between two runs.</summary>
    public const int EventRestMinutes = 60;

    private const int LevelWithEveryEventIcon = 9;

    /// <summary>
    /// A game in which only this event runs, over and over. Its introduction has just ended, so its panel is opening, or
    /// its tutorial if the setup asks for tutorials.
    /// </summary>
    /// <param name="config">JSON in place of the shipped configuration.</param>
    public static TestGame LaunchEvent(string eventId, string? config = null, TestSetup? setup = null)
    {
        setup ??= new TestSetup();
        var game = Launch(setup with
        {
            BeforeBoot = booting =>
            {
                booting.ScheduleOnly(eventId);
                if (config is not null) Assets.OverrideText($"Config/ConfigLiveops/{eventId}", config);
                setup.BeforeBoot?.Invoke(booting);
            },
        });
        game.SkipToLevel(LevelWithEveryEventIcon);
        game.SkipDialog();
        return game;
    }

    /// <summary>A player who has just reached level seven and heard of the leaderboard, which is now open.</summary>
    public static TestGame LaunchLeaderboard(Action<TestGame>? beforeBoot = null)
    {
        var game = LaunchPastOpening(new TestSetup { Guidance = Guidance.Events, BeforeBoot = beforeBoot });
        DataWrapperTutorialDialog.GetAllDialogs().Remove("dialog_ranking1");
        game.SkipToLevel(7);
        game.SkipDialog();
        return game;
    }

    /// <summary>Waits for somebody to speak, and skips what they have to say.</summary>
    public void SkipDialog()
    {
        WaitUntil(() => DialogController.Instance.IsSpeaking);
        DialogController.Instance.OnClickSkip();
        Advance(0.5);
    }

    /// <summary>Moves the game's clock on, and not the backend's.</summary>
    public void SkipMinutes(int minutes)
    {
        TimeManager.alterTime += minutes * Utils.SecondsPerMinute;
        Advance(0.5);
    }

    private void ScheduleOnly(string eventId)
    {
        var line = LiveopsUtils.LoadConfigArrayFromResources<LiveopsLine>(LiveopsConfigManager.TableKey)
            .Single(shipped => shipped.events.Exists(entry => entry.id == eventId));
        (line.unlockQuest, line.events) = ("", [new LiveopsDelay { id = eventId, delay = EventRestMinutes }]);
        Services.Cloud.RemoteConfig.Overrides[LiveopsConfigManager.TableKey] = RecordJson.ToJson(new[] { line });
    }

    private void SwitchEventsOff()
    {
        Services.Cloud.RemoteConfig.Overrides.TryAdd(LiveopsConfigManager.TableKey, "[]");
        Services.Cloud.RemoteConfig.Overrides.TryAdd("should_enable_event", "0");
    }
}
