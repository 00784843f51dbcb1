namespace Tidewick.Game.Data;

/// <summary>Loads the live-event lines together with the other tables.</summary>
public sealed class ConfigWrapperLiveops : BaseConfigWrapper<ConfigWrapperLiveops>
{
    public override void LoadConfig() => LiveopsConfigManager.LoadConfig();
}
