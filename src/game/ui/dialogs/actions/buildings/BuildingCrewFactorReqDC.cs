namespace Tarq.Client.ViewController.DetailsController;

/// <summary>
/// The requirements of an action on the buildings of one group's type, repair or maintenance, whose crew factor the
/// block keeps itself.
/// </summary>
public abstract class BuildingCrewFactorReqDC : CrewFactorReqDC
{
    public override int CrewFactor { get; set; } = 1;

    public Building? Building
    {
        get => Data as Building;
        set => Data = value;
    }

    protected override Settlement Settlement => Building!.Buildings.Settlement;

    /// <summary>The id of the group's building definition, by which the building list's operations go.</summary>
    protected int BuildingId => Building!.Id;
}
