/*
 * Shows the list of shipments as child entries and, in the detail pane, the state of the sponsor
 * and logistics contracts. Create builds the top line and both contract lines, each with a symbol
 * that starts hidden. UpdateHierarchical hands the records to ActivityList, which works with
 * ShipmentHC entries. InitDetails gives the contract lines their labels once, and UpdateDetails
 * then derives their visibility, text and symbol from the settlement's technologies and running
 * contracts.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>The shipments from Earth, newest first, with the two influence contracts in its details.</summary>
public class ShipmentsHC : LabeledValueEntryController
{
    public MLLText? _Description;
    public Widget? _Description2;
    public Widget? _Separator;
    public IconLabelValueEC? _InfluenceSponsors;
    public IconLabelValueEC? _InfluenceLogistics;
    public Widget? _InfluenceSponsorsSymbol;
    public Widget? _InfluenceLogisticsSymbol;

    public Shipments? Shipments => Data as Shipments;

    public static ShipmentsHC Create()
    {
        var entry = EntryKit.TopLine(new ShipmentsHC(), ViewLib.GetIconPath(ShipmentState.EnRoute),
            "Shipments.Entry.Label", null);
        entry._InfluenceSponsors = EntryKit.Line();
        entry._InfluenceSponsorsSymbol = Symbol(entry._InfluenceSponsors, ActionType.InfluenceSponsors);
        entry._InfluenceLogistics = EntryKit.Line();
        entry._InfluenceLogisticsSymbol = Symbol(entry._InfluenceLogistics, ActionType.InfluenceLogistics);
        return entry.Details(
            entry._Description = Paragraph(),
            entry._Separator = Separator(),
            entry._Description2 = Paragraph("Shipments.Contracts.Desc").Widget,
            entry._InfluenceSponsors,
            entry._InfluenceLogistics);
    }

    /// <summary>
    /// Without data the count passed on is null, not zero.
    /// </summary>
    public override string ToString() => ActivityList.Text(nameof(ShipmentsHC), Shipments?.Count);

    public override void InitHierarchical()
    {
        ActivityList.Limit(this);
        base.InitHierarchical();
    }

    public override void UpdateHierarchical()
    {
        // A failure reported by AddRecords is logged as a warning through the callback and is not
        // thrown from it.
        ActivityList.AddRecords(this, Shipments!, shipment => shipment.Number,
            EntryKit.Typed<ShipmentHC>(ViewLib.Registered.ShipmentHCTemplate),
            failure => Client.Logger.ExceptionAsWarning(failure));
        base.UpdateHierarchical();
    }

    public void SelectShipmentEntry(Shipment pShipment) => ActivityList.Select(this, pShipment);

    public override void InitDetails()
    {
        InitLine(_InfluenceSponsors, "Action.InfluenceSponsors.Name");
        InitLine(_InfluenceLogistics, "Action.InfluenceLogistics.Name");
        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        var settlement = Shipments!.Settlement;
        // The key is put together from parts: a self-sufficient settlement gets
        // "Shipments.Autonomy.Desc".
        _Description?.Show(string.Format("Shipments.{0}Desc", settlement.IsAutark() ? "Autonomy." : ""));
        var techs = settlement.ResearchedTechs;
        // A single researched technology of the three is enough for the introduction and its
        // separator. InfluenceRecruiting counts too, although it has no contract line in this
        // entry.
        EntryKit.Show(techs.HasResearched("InfluenceSponsors") || techs.HasResearched("InfluenceRecruiting")
            || techs.HasResearched("InfluenceLogistics"), _Description2, _Separator);
        UpdateContract(_InfluenceSponsors, _InfluenceSponsorsSymbol, techs.HasResearched("InfluenceSponsors"),
            settlement.HasInfluenceSponsors(), settlement.GetRemainingInfluenceSponsorsTime());
        UpdateContract(_InfluenceLogistics, _InfluenceLogisticsSymbol, techs.HasResearched("InfluenceLogistics"),
            settlement.HasInfluenceLogistics(), settlement.GetRemainingInfluenceLogisticsTime());
        base.UpdateDetails();
    }

    private static Widget Symbol(IconLabelValueEC pLine, ActionType pType)
    {
        // Hidden from the start, because UpdateContract turns the symbol on only while the
        // contract runs.
        var symbol = Icon(ViewLib.GetIconPath(pType), Theme.SMALL_ICON_SIZE).Colored(Theme.ACCENT).Hidden();
        pLine.Widget.Add(symbol);
        return symbol;
    }

    /// <summary>
    /// Sets only what stays the same; the text of the value comes from UpdateContract, so this has
    /// to run before the first update.
    /// </summary>
    private static void InitLine(IconLabelValueEC? pLine, string pLabel)
    {
        if (pLine is null)
            return;

        (pLine.Label, pLine.Value) = (pLabel, 0);
        pLine.InitController();
    }

    /// <summary>
    /// Research decides whether the line is visible, the running contract decides what it says.
    /// Without a contract pRemaining is ignored and the parameters are set to null, so an earlier
    /// duration does not linger.
    /// </summary>
    private static void UpdateContract(IconLabelValueEC? pLine, Widget? pSymbol, bool pIsResearched,
        bool pIsRunning, TimeSpan pRemaining)
    {
        if (pLine is null)
            return;

        pLine.IsActive = pIsResearched;
        (pLine.ValueFormatString, pLine.ValueParams) = pIsRunning
            ? ("Shipments.Contract.Expiry.Template", [EntryKit.DurationText(pRemaining)])
            : ("Shipments.Contract.NotInPlace", (List<object?>?)null);
        pSymbol?.IsActive = pIsRunning;
        pLine.UpdateController();
    }
}
