namespace Tidewick.Game.Data;

// TODO: delete when the data layer lands.
public static class DataWrapperInfo
{
    public static int Level => 1;
    public static int TotalPlayTime { get => 0; set { } }
}

public static class PlayerPrefController
{
    public static int CurrentMap => 0;
    public static string DemandIAP => "default";
}
