namespace Tarq.Client.ViewController.ElementController;

/// <summary>The data an exploration collected.</summary>
public class ExplorationDataEC : IconLabelValueEC
{
    public Exploration? Exploration => Data as Exploration;

    public static new ExplorationDataEC Create() => Create(new ExplorationDataEC());

    public override void InitController()
    {
        var exploration = Exploration!;
        Icon = EntryKit.LoadIcon(ViewLib.IconPath("ExplorationData"));
        (Label, LabelParams) = exploration.YieldRate > 0
            ? ("Exploration.Data.LabelTemplate", [exploration.YieldRate])
            : ("Exploration.Data.Label", (List<object?>?)null);
        ValueFormatString = "SettlementProperty.UnsentData.ValueTemplate";
        base.InitController();
    }

    public override void UpdateController()
    {
        Value = Exploration!.CollectedData;
        base.UpdateController();
    }
}
