namespace Tidewick.Game.LiveEvents;

// TODO: replace with the real class.
public sealed class LiveopsDiceController
{
    // TODO: while a dice run has its data, add to its energyPoint and raise onUpdateEnergyPoint.
    public static void AddBombEnergy(int energy) { }
}
