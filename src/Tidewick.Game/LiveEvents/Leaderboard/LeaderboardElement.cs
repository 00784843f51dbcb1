/*
 * Fills one row from backend data: place or cup, avatar, name, score and rewards. The panel uses
 * such rows for its list and for the player's pinned place, calling SetupData for content and, in
 * the list, SetArrow for movement. Id and Top stay on the row, so the next update can compare
 * places before it overwrites them.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>One player's row of a leaderboard.</summary>
public sealed class LeaderboardElement : Component
{
    public const int PlacesWithCup = 3;
    public const float Width = 800;

    private const int DrawnAvatars = 11;

    private readonly Shape bg = new(Surfaces.Card);
    private readonly Image cup = new Image { BlocksPointer = false }.Size(76);

    public Image avatar { get; } = Kit.Icon(84);
    public Label textTop { get; } = Kit.Label(Texts.Heading);
    /// <summary>
    /// Names come from players, so tags in them are not read.
    /// </summary>
    public Label textName { get; } = Kit.Label().Aligned(Anchor.Left).Do(name => name.ReadsTags = false);
    public Label textScore { get; } = Kit.Label().Aligned(Anchor.Left);
    public Image arrowUp { get; } = Kit.Picture("Ui/Events/rank_up", 30).Hidden();
    public Image arrowDown { get; } = Kit.Picture("Ui/Events/rank_down", 30).Hidden();
    public Repeater<ItemCell> rewardElements { get; } = new(Kit.Row(8).Aligned(Anchor.Right).MinSize(164, 0), () => Kit.ItemCell(78));
    public string Id { get; private set; } = "";
    public int Top { get; private set; }

    /// <summary>Gold, silver and bronze, and one plain cup for every other place.</summary>
    public static Sprite? CupOf(int place) => Assets.Sprite($"Ui/Events/cup_{Math.Clamp(place, 1, PlacesWithCup + 1)}");

    /// <summary>The player's own row shows the name and face chosen on this device, whatever the backend knows.</summary>
    public void SetupData(RankingClient.UserData row, int place, List<CountObject> rewards)
    {
        (Id, Top, Node.Name) = (row.userId, place, row.userId);
        textName.Text = row.isSelf ? PlayerPrefController.PlayerName : row.userName;
        (textScore.Text, textTop.Text) = ($"{row.score}", $"{place}");
        // Number and cup share one slot: place 3 shows its cup, place 4 its number.
        textTop.SetActive(place > PlacesWithCup);
        cup.SetActive(place <= PlacesWithCup);
        cup.Sprite = CupOf(place);
        bg.Style = row.isSelf ? Surfaces.ChosenCard : Surfaces.Card;
        if (row.isSelf) SetAvatar.SetAvatarImage(avatar);
        else avatar.LoadIcon($"avatar_{AvatarOf(row)}");
        // Cell frames take the row's style, so bg.Style has to be set first; their copy differs
        // just in line width.
        rewardElements.Show(rewards, (cell, reward) =>
            cell.Show(reward.id, reward.countObscured).Card.Style = bg.Style with { LineWidth = 2 });
    }

    /// <summary>
    /// Inactive hides both arrows, whatever isUp says.
    /// </summary>
    public void SetArrow(bool active, bool isUp)
    {
        arrowUp.SetActive(active && isUp);
        arrowDown.SetActive(active && !isUp);
    }

    protected override IElement Build() =>
        bg.Holding(
            Kit.Row(10,
                Kit.Stack(cup, textTop).Width(76),
                Kit.Stack(arrowUp, arrowDown).Width(26),
                avatar,
                textName.Flex(),
                Kit.Icon(44, LeaderBoardInstance.PointId),
                textScore.Width(92),
                rewardElements).Fill(new Edges(14, 0))).Size(Width, 104);

    /// <summary>
    /// Text that is no number, null included, gives avatar 1, and 7 gives avatar 7. An index of 0
    /// draws a random one at each call, so the face can differ between updates.
    /// </summary>
    private static int AvatarOf(RankingClient.UserData row) =>
        !int.TryParse(row.avatar, out int index) ? 1 : index == 0 ? Rng.Range(1, DrawnAvatars + 1) : index;
}
