namespace Tidewick.Game.Quests;

/// <summary>A hand that shows a drag, from the first of its position holders to the second.</summary>
public sealed record TutorialHand(PointingHand handGO, params Node[] positionHolders);
