namespace Tidewick.Game.Framework;

/// <summary>A question or a notice over its popup: it springs up over a shade of its own, and shrinks away. It starts hidden.</summary>
public class SubPopup(float seconds = 0.5f) : Component
{
    private readonly OpacityGroup group = new();
    private Node popup = null!;

    /// <summary>Gives it a window whose cross closes it.</summary>
    public SubPopup Window(string titleKey, IElement content)
    {
        popup = Kit.Window(titleKey, Close, content).Node;
        return this.Hidden().Fill().With(group).Holding(Kit.Shade(), popup);
    }

    /// <summary>Makes it a notice with one button.</summary>
    public SubPopup Notice(string titleKey, string picture, Label words) =>
        Window(titleKey, Kit.Advice(picture, words.Wrapped(), Kit.Button("ok", Close)));

    /// <summary>Makes it ask before something is lost. Closing it after a yes is up to <paramref name="onYes"/>.</summary>
    public SubPopup Question(string titleKey, string picture, Label words, string yesKey, Action onYes) =>
        Window(titleKey, Kit.Advice(picture, words.Wrapped(), Kit.Button("cancel", Close), Kit.Button(yesKey, onYes, Palette.Red)));

    /// <summary>It is deaf until it stands still, so that a double click cannot answer the question it opened.</summary>
    public void Show()
    {
        this.SetActive(true);
        group.Interactable = false;
        Tween.Kill(popup);
        popup.Scaled(0).TweenScale(1, seconds).SetEase(Ease.OutBack).OnComplete(() => group.Interactable = true);
        AudioManager.Play("sfx/popup_open");
    }

    public void Close() => Close(null);

    public void Close(Action? onClosed)
    {
        group.Interactable = false;
        popup.PopOut(seconds).OnComplete(() =>
        {
            this.SetActive(false);
            onClosed?.Invoke();
        });
    }
}
