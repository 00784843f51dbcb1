/*
 * Takes a quest check and a start request, and acts on neither.
 */
namespace Tidewick.Game.LiveEvents;

// TODO
public static class LiveopsMetaController
{
    public delegate bool CheckConditionComplete(string questId);

    public static void Initialize(CheckConditionComplete check) { }

    public static void CheckStartNewEvent() { }
}
