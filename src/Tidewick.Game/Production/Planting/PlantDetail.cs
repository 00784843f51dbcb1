/*
 * Shows a crop's name and growing time until the next press anywhere, which OnUpdate reads from
 * the input itself, as the note is untouchable and gets no clicks.
 */
namespace Tidewick.Game.Production;

/// <summary>A note with a crop's name and growing time. The next press closes it.</summary>
public sealed class PlantDetail : Component
{
    private readonly Label textPlant = Kit.Label(Texts.Body);
    private readonly Label textTime = Kit.Label(Texts.Small);

    public void Show(string id)
    {
        textPlant.Say($"name_{id}");
        // A crop without plant data shows a time of 0.
        textTime.Text = Utils.FormatTime(ConfigWrapperPlant.GetPlantData(id)?.harvestTime ?? 0);
        this.SetActive(true);
    }

    protected override IElement Build() =>
        Kit.Panel(Surfaces.Note, Kit.Column(4, textPlant, Kit.Row(8, Kit.Picture("Ui/clock", 38), textTime))).Size(200, 130).Untouchable();

    protected override void OnUpdate()
    {
        if (Input.Pressed) this.SetActive(false);
    }
}
