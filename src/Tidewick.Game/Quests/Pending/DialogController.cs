/*
 * Reports no translation for any dialog id and ignores show requests, so callbacks given to Show
 * and ForceShow are not invoked.
 */
namespace Tidewick.Game.Quests;

// TODO: replace with the real class.
public sealed class DialogController : Singleton<DialogController>
{
    public string dialogForceShow = "";

    public string CurrentDialogId => "";

    public Node Popup => Node;

    public static bool HasDialogTranslation(string dialogId) => false;

    public void Show(string dialogId, Action? onComplete = null, Action? onShow = null) { }

    public void ForceShow(string dialogId, Action? onComplete) { }
}
