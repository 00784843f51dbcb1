namespace Tidewick.Game.MapObjects;

/// <summary>How far a plot's crop has come. Its pictures are numbered by these values.</summary>
public enum CropStage
{
    Bare = -1,
    Young = 0,
    Growing = 1,
    Ripe = 2,
}
