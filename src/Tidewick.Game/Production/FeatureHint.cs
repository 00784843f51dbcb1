namespace Tidewick.Game.Production;

/// <summary>Puts the hand that teaches a feature on a button, until the player has used that feature once.</summary>
internal static class FeatureHint
{
    /// <summary>A hand goes for good when it is hidden, so it is made again whenever it is gone, and otherwise moved.</summary>
    public static void Place(ref PassiveTutorialObject? hand, int id, IElement target)
    {
        if (DataWrapperTutorialDialog.IsPassiveTutorialCompleted(id)) return;
        hand = hand.OrNull() ?? new PassiveTutorialObject();
        hand.Init(id, Vector2.Zero, Vector2.One, target.Node);
    }
}
