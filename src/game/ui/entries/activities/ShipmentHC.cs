/*
 * Builds and refreshes the row of a single shipment together with its detail pane. Create wires
 * the widgets without needing a shipment; InitMain and InitDetails then read it through Data, so
 * Data has to be set before they run. UpdateMain looks after the icon, label, logistics button and
 * progress bar, while UpdateDetails looks after the description and calls RebuildContents when the
 * content or the state has changed. Three remembered states tell the main row, the description and
 * the contents separately whether the shipment has moved on.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// One shipment: its number and state, the time left to its arrival or of the logistics influence that speeds it up,
/// and in its details the four parts of its contents.
/// </summary>
public class ShipmentHC : LabeledValueEntryController
{
    private const float GAP = 12;

    public ProgressBarEC? _ProgressBar;
    public Widget? _ButtonPanel;
    public Widget? _LogisticsButton;
    public MLLText? _DescriptionMLL;
    public MLLText? _StandardContentTitle;
    public MLLText? _SponsorContentTitle;
    public MLLText? _TQOContentTitle;
    public MLLText? _ReturnContentTitle;
    public Widget? _StandardContentRoot;
    public Widget? _SponsorContentRoot;
    public Widget? _TQOContentRoot;
    public Widget? _ReturnContentRoot;
    public Widget? _SponsorContentSeparator;
    public Widget? _TQOContentSeparator;
    public Widget? _ReturnContentSeparator;

    /// <summary>
    /// Null when Data is unset or holds another type. The Init and Update methods assume a shipment
    /// is there, while ToString and CanBeLimited cope with null.
    /// </summary>
    public Shipment? Shipment => Data as Shipment;

    public ShipmentState ShipmentStateMain { get; private set; }

    public ShipmentState ShipmentStateDetails { get; private set; }

    /// <summary>
    /// Kept apart from ShipmentStateDetails because UpdateDetails has already brought that one up
    /// to date when it decides on the contents. On a change from Preparing to EnRoute, this field
    /// is the one that still differs at that point and triggers the rebuild.
    /// </summary>
    private ShipmentState ShipmentStateContents { get; set; }

    public static ShipmentHC Create()
    {
        var entry = new ShipmentHC();
        // The button holds the entry's method, which reads Shipment at the click, so the entry can
        // be built before its data arrives.
        entry._LogisticsButton =
            EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.InfluenceLogistics), entry.ClickedLogistics).Widget;
        entry._ButtonPanel = Row(entry._LogisticsButton).Gap(Theme.GAP);
        entry._ProgressBar = EntryKit.BarLine(entry, entry._ButtonPanel);
        return entry.Details(
            entry._DescriptionMLL = Paragraph(),
            Separator(),
            entry._StandardContentTitle = GroupHeading("Shipment.Content.Standard.Title"),
            entry._StandardContentRoot = EntryKit.Root(),
            entry._SponsorContentSeparator = Separator(),
            entry._SponsorContentTitle = GroupHeading("Shipment.Content.Sponsor.Title"),
            entry._SponsorContentRoot = EntryKit.Root(),
            entry._TQOContentSeparator = Separator(),
            entry._TQOContentTitle = GroupHeading("Shipment.Content.TQO.Title"),
            entry._TQOContentRoot = EntryKit.Root(),
            entry._ReturnContentSeparator = Separator(),
            entry._ReturnContentTitle = GroupHeading("Shipment.Content.Return.Title"),
            entry._ReturnContentRoot = EntryKit.Root());
    }

    public override string ToString() => $"ShipmentHC: {Shipment}";

    /// <summary>
    /// True only for an arrived shipment; without a shipment the comparison gives false.
    /// </summary>
    public override bool CanBeLimited() => Shipment?.State == ShipmentState.Arrived;

    public override void InitMain()
    {
        // The second parameter only holds a place: UpdateMain overwrites it with the key of the
        // state's name, and the pattern there needs exactly two parameters.
        if (LabelMLLText is { } label)
            (Label, label.Params, label.ParamsAreKeys) = ("Shipment.Label.Template", [Shipment!.Number, ""], true);
        if (_ProgressBar is { } bar)
        {
            (bar.Mode, bar.ValueParams, bar.UiScale) = (ProgressBarEC.ValueMode.ETA, null, Settings.UiScale);
            bar.InitController();
        }

        base.InitMain();
    }

    public override void UpdateMain()
    {
        var shipment = Shipment!;
        var settlement = shipment.Shipments.Settlement;
        var logisticsDays = GameDefs.ActionDefs.InfluenceLogisticsDays;
        var isPreparing = shipment.State == ShipmentState.Preparing;
        // The comparison is strict: if the influence takes 20 days, a shipment with 21 days left
        // qualifies and one with 20 does not.
        var canSpeedUp = settlement.HasInfluenceLogistics() && isPreparing && shipment.RemainingDays > logisticsDays;
        // The influence is read from the settlement, not from this shipment, so while one runs, a
        // shipment in preparation turns its bar over to it and hides the button.
        var isSpeedingUp = isPreparing && settlement.Influence is not null;
        if (shipment.State != ShipmentStateMain)
        {
            IconImage?.Sprite = EntryKit.LoadIcon(ViewLib.GetIconPath(shipment.State));
            if (LabelMLLText is { Params: { Count: 2 } parameters } label)
            {
                parameters[1] = ViewLib.GetMLLKey(shipment.State, MLLKeyType.Name);
                label.Localize();
            }

            ShipmentStateMain = shipment.State;
        }

        _ButtonPanel?.IsActive = canSpeedUp;
        _LogisticsButton?.IsActive = canSpeedUp && !isSpeedingUp;
        UpdateProgressBar(shipment, settlement, isSpeedingUp, logisticsDays);
        base.UpdateMain();
    }

    public override void InitDetails()
    {
        MLLText.Localize([.. new[] { _StandardContentTitle, _SponsorContentTitle, _TQOContentTitle,
            _ReturnContentTitle }.OfType<MLLText>()]);

        // A pane made anew shows the contents at once, not only after the model marks them changed.
        RebuildContents();
        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        var shipment = Shipment!;
        if (shipment.State != ShipmentStateDetails)
        {
            _DescriptionMLL?.Show($"Shipments.State.{shipment.State}.Desc");
            ShipmentStateDetails = shipment.State;
        }

        // The gold membership reads "awarded" once the shipment has left.
        if (shipment.ContentHasChanged || shipment.State != ShipmentStateContents)
            RebuildContents();
        base.UpdateDetails();
    }

    public override void Expand(bool pDoExpand)
    {
        // Milestones are reported on opening only; closing goes straight to the base.
        if (pDoExpand)
        {
            EntryKit.Milestone("FstShpD");
            EntryKit.Milestone("FstShpDA", "FstShpA");
        }

        base.Expand(pDoExpand);
    }

    public void ClickedLogistics() => Client.Instance?.ShowInfluenceLogisticsDialog(Shipment!);

    private void UpdateProgressBar(Shipment pShipment, Settlement pSettlement, bool pIsSpeedingUp, float pLogisticsDays)
    {
        if (_ProgressBar is not { } bar)
            return;

        // An arrived shipment has no time left to count down, so its bar is hidden and gets no
        // further updates.
        bar.IsActive = pShipment.State != ShipmentState.Arrived;
        if (!bar.IsActive)
            return;

        var remaining = pIsSpeedingUp ? pSettlement.Influence!.RemainingDays : pShipment.RemainingDays;
        bar.RemainingTime = EntryKit.Remaining(remaining);
        (bar.Max, bar.ValueFormatString) = pIsSpeedingUp
            ? (ViewLib.GetDisplayedDays(pLogisticsDays), "Shipment.InfluenceLogistics.Bar.Template")
            : (ViewLib.GetDisplayedDays(pSettlement.Organization.TravelTimeInDays), "");
        // Relies on Max and RemainingTime being set just before. With a Max of 200 and 50 days
        // remaining the value is 150, so the bar fills up as the time runs out.
        bar.Value = bar.Max - (float)bar.RemainingTime.TotalDays;
        bar.UpdateController();
    }

    private void RebuildContents()
    {
        var shipment = Shipment!;
        // Flag and state are settled before the work starts, so a rebuild that throws is logged
        // once and not repeated on each update; the next change starts a new attempt.
        shipment.ContentHasChanged = false;
        ShipmentStateContents = shipment.State;
        try
        {
            foreach (var root in new[] { _StandardContentRoot, _SponsorContentRoot,
                _TQOContentRoot, _ReturnContentRoot })
                EntryKit.Clear(this, root);

            // The result is not used here, as the standard part keeps its title even without
            // lines. The other three parts hide their separator, title and root when AddLines made
            // nothing.
            AddLines(shipment.StandardContent, _StandardContentRoot);
            ShowBlock(AddLines(shipment.SponsorContent, _SponsorContentRoot), _SponsorContentSeparator,
                _SponsorContentTitle, _SponsorContentRoot);
            ShowBlock(AddLines(shipment.TQOContent, _TQOContentRoot), _TQOContentSeparator,
                _TQOContentTitle, _TQOContentRoot);
            ShowBlock(AddLines(shipment.ReturnContent, _ReturnContentRoot), _ReturnContentSeparator,
                _ReturnContentTitle, _ReturnContentRoot);
        }
        catch (Exception failure)
        {
            Client.Logger.ExceptionAsWarning(failure);
        }
    }

    /// <summary>
    /// The lines of one part, each group of them followed by room but the last kind; returns whether it made any.
    /// </summary>
    private bool AddLines(ShipmentContent? pContent, Widget? pRoot)
    {
        if (pContent is null || pRoot is null)
            return false;

        var library = ViewLib.Registered;
        // Each kind is built into its own variable first. Joining the calls directly with || would
        // stop at the first kind that made lines and leave out the rest.
        var hasMembership =
            pContent.TQOGoldMembershipYears > 0 && AddMembership(pContent.TQOGoldMembershipYears, pRoot);
        var hasSettlers = AddGroup(pContent.SettlerGroups,
            EntryKit.Typed<SettlerGroupEC>(library.SettlerGroupECTemplate), pRoot, true);
        var hasEssentials =
            AddGroup(pContent.EssentialStacks, EntryKit.Typed<MaterialEC>(library.MaterialECTemplate), pRoot, true);
        var hasMaterials =
            AddGroup(pContent.MaterialStacks, EntryKit.Typed<MaterialEC>(library.MaterialECTemplate), pRoot, false);
        return hasMembership || hasSettlers || hasEssentials || hasMaterials;
    }

    /// <summary>The gold membership years, which the agency awards once the shipment has left.</summary>
    private bool AddMembership(int pYears, Widget pRoot)
    {
        var line = EntryKit.Make<IconLabelValueEC>(ViewLib.Registered.IconLabelValueECTemplate);
        pRoot.Add(line.Node);
        line.Icon = EntryKit.LoadIcon(ViewLib.IconPath("TQOGoldMember"));
        // The wording is chosen when the line is made, which is why a change of state has to
        // rebuild the contents.
        line.Label = Shipment!.State == ShipmentState.Preparing
            ? "Shipment.PremiumYears.NotAwarded.Template"
            : "Shipment.PremiumYears.Awarded.Template";
        (line.LabelParams, line.LabelParamsAreKeys) = (["TQO.PremiumTime.Name"], true);
        (line.Value, line.ValueFormatString) = (0, "{1}");
        // A year counts as 365 days, so 3 years are passed on as 1095.
        line.ValueParams = [EntryKit.DurationText(pYears * 365f)];
        line.Parent = this;
        line.InitController();
        line.UpdateController();
        Spacer(pRoot);
        return true;
    }

    /// <summary>One line per element, in their natural order; returns whether there were any.</summary>
    private bool AddGroup<TElement, TLine>(List<TElement> pElements, Func<TLine> pTemplate,
        Widget pRoot, bool pHasRoomAfter)
        where TLine : BaseEC
    {
        // Returning before the spacer is added means a kind without elements leaves no gap.
        if (pElements.Count == 0)
            return false;

        // Sorts the list passed in, not a copy, and needs elements that can be compared with one
        // another.
        pElements.Sort();
        foreach (var element in pElements)
            CreateSubEC(element, pTemplate, pRoot);
        if (pHasRoomAfter)
            Spacer(pRoot);
        return true;
    }

    private void Spacer(Widget pRoot)
    {
        var spacer = EntryKit.Make<SpacerEC>(ViewLib.Registered.SpacerECTemplate);
        pRoot.Add(spacer.Node);
        (spacer.Space, spacer.Parent) = (GAP, this);
        spacer.InitController();
        spacer.UpdateController();
    }

    private static void ShowBlock(bool pIsShown, params IView?[] pParts) => EntryKit.Show(pIsShown, pParts);
}
