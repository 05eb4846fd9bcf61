/*
 * Drives the entry of one material: a line with its bar and action buttons, and details with the
 * description, the forecast and the day's changes. InitMain derives the store and the choice of
 * buttons from the material's type. UpdateMain first follows the stocks to the current stack
 * object, then stores its Changes, which the details and the blinking test read. The dump, vent
 * and return actions ask for an amount, change the stocks in the confirmation callback and then
 * update the parent store or this entry, depending on whether the stack was removed. Settlement
 * must be set before the first update.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// One material: its amount and tendency, buttons to dump or vent it, to return soil samples to the agency and to
/// analyse them, and in its details its description, its forecast and the day's changes by origin.
/// </summary>
public class MaterialStackHC : LabeledValueEntryController, IChangeSelection
{
    public StorageBarEC? _StorageBar;
    public Widget? _ButtonPanel;
    public Widget? _DumpVentButton;
    public Widget? _ReturnButton;
    public Widget? _AnalyzeButton;
    public IconButtonController? _DumpVentButtonController;
    public IconButtonController? _AnalyzeButtonController;
    public MLLText? _DescriptionMLL;
    public Widget? _Separator1;
    public MaterialForecastEC? _ForecastEC;
    public ChangeSumEC? _SumEntry;
    public Widget? _Separator2;
    public Widget? _ChangesRoot;

    /// <summary>
    /// Rebind may put another object here during UpdateMain, so code that keeps a stack for longer
    /// has to fetch it again.
    /// </summary>
    public MaterialStack? Stack => Data as MaterialStack;

    public Settlement? Settlement { get; set; }

    /// <summary>
    /// Replaced at each UpdateMain by the settlement's changes for this material; empty before the
    /// first one.
    /// </summary>
    public Changes Changes { get; private set; } = [];

    public StorageType StorageType { get; private set; }

    public bool IsGasLiquid { get; private set; }

    public bool IsCargo { get; private set; }

    public bool IsPerishable { get; private set; }

    public bool IsRadio { get; private set; }

    /// <summary>
    /// Lets the selection outlive the rebuilding of the lines: RecreateChangeControllers selects
    /// the new line whose change is of the same type.
    /// </summary>
    public Change? SelectedChange { get; set; }

    public static MaterialStackHC Create()
    {
        var entry = new MaterialStackHC { _StorageBar = StorageBarEC.Create() };
        // The icon is provisional, as the material is not known yet; InitMain puts the venting
        // icon in its place for gases and liquids.
        entry._DumpVentButtonController = EntryKit.ActionButton(ViewLib.IconPath("ActDump"), entry.ClickedDumpVent);
        entry._AnalyzeButtonController =
            EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.Analyze), entry.ClickedAnalyze);
        entry._DumpVentButton = entry._DumpVentButtonController.Widget;
        entry._AnalyzeButton = entry._AnalyzeButtonController.Widget;
        entry._ReturnButton =
            EntryKit.ActionButton(ViewLib.GetIconPath(ActionType.ReportToTQO), entry.ClickedReturnToTQO).Widget;
        entry._ButtonPanel = Row(entry._AnalyzeButton, entry._ReturnButton, entry._DumpVentButton).Gap(Theme.GAP);
        EntryKit.PlainLine(entry, entry._StorageBar, entry._ButtonPanel);

        // Beside three buttons at the largest size of the interface even a single word of a name may not fit: the name
        // wraps between its words first, and only a word wider than the room left makes it smaller.
        entry.LabelMLLText!.ShrinkToFit();
        return entry.Details(
            entry._DescriptionMLL = Paragraph(),
            entry._Separator1 = Separator(),
            entry._ForecastEC = MaterialForecastEC.Create(),
            entry._Separator2 = Separator(),
            entry._ChangesRoot = EntryKit.Root(),
            entry._SumEntry = ChangeSumEC.Create());
    }

    public override string ToString() => $"{nameof(MaterialStackHC)}: {Stack}";

    public override void InitMain()
    {
        var type = Stack!.Type;
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(type));
        Label = ViewLib.GetMLLKey(type, MLLKeyType.Label);
        // The bar shows the amount, so the line's own value gets an empty format.
        ValueFormatString = "";
        StorageType = TypeLib.GetStorageType(type);
        if (_StorageBar is { } bar)
        {
            (bar.StorageType, bar.ShowCapacity) = (StorageType, false);
            bar.InitController();
        }

        (IsGasLiquid, IsCargo, IsPerishable, IsRadio) = (StorageType == StorageType.GasLiquid,
            StorageType == StorageType.Cargo,
            StorageType == StorageType.Food, StorageType == StorageType.Radioactive);
        // Of the five stores shown in the pane, power is the one without buttons, as none of the
        // four flags covers it.
        var hasButtons = IsGasLiquid || IsCargo || IsPerishable || IsRadio;
        EntryKit.Show(hasButtons, _ButtonPanel, _DumpVentButton);
        _DumpVentButtonController?.ButtonIcon?.Sprite =
            EntryKit.LoadIcon(ViewLib.IconPath(IsGasLiquid ? "ActVent" : "ActDump"));
        // Returning is offered for soil samples alone, whichever store they are in.
        _ReturnButton?.IsActive = TypeLib.IsSoilSample(type);
        if (TypeLib.IsSoilSample(type))
            _AnalyzeButtonController?.ButtonIcon?.Sprite =
                EntryKit.LoadIcon(ViewLib.GetIconPath(TypeLib.GetActionType(type)));
        base.InitMain();
    }

    public override void UpdateMain()
    {
        // Has to come first: the changes, the amount and the button states below are all taken
        // from the stack it leaves in Data.
        Rebind();
        var stack = Stack!;
        var settlement = Settlement!;
        Changes = settlement.GetChanges(stack.Type);
        Value = stack.Amount;
        if (_StorageBar is { } bar)
        {
            (bar.ChangeRate, bar.FillLevel) = (Changes.GetTotalChangeAmount(StorageType), stack.Amount);
            bar.UpdateController();
        }

        if (_AnalyzeButtonController is { } analyze)
        {
            // Without a running client the answer is false and the button stays hidden.
            var isAllowed = TypeLib.IsSoilSample(stack.Type) && (Client.Instance?.AllowsAnalyze(stack.Type) ?? false);
            // A hidden button needs no constraint. For a visible one the test asks whether an
            // analysis of a single unit could start now.
            analyze.IsActive = isAllowed;
            if (isAllowed)
                analyze.SetConstraint(!AnalyzeAction.CanStart(stack.Type, 1, settlement), Settings.HideShortageButtons);
        }

        base.UpdateMain();
    }

    public override void InitDetails()
    {
        var stack = Stack!;
        _DescriptionMLL?.Show(ViewLib.GetMLLKey(stack.Type, MLLKeyType.Description));
        if (_ForecastEC is { } forecast)
        {
            (forecast.Data, forecast.Stacks) = (stack, Settlement!.MaterialStacks);
            forecast.InitController();
        }

        _SumEntry?.InitController();
        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        // Counts the lines made, not the changes: with none, the forecast, both separators and the
        // list are hidden together.
        var count = RecreateChangeControllers();
        EntryKit.Show(count > 0, _Separator1, _ForecastEC, _Separator2, _ChangesRoot);
        if (count > 0)
        {
            // InitDetails gave the forecast the stack of that time; Rebind may have replaced it
            // since, so the current one is handed over before the update.
            _ForecastEC!.Data = Stack;
            _ForecastEC.UpdateController();
        }

        // A sum makes sense from two lines on; one line is its own total.
        _SumEntry?.IsActive = count >= 2;
        if (count >= 2 && _SumEntry is { } sum)
        {
            sum.Data = Changes;
            sum.UpdateController();
        }

        base.UpdateDetails();
    }

    /// <summary>Rebuilds the day's changes by origin; returns how many lines it made.</summary>
    public int RecreateChangeControllers()
    {
        // Clears before any early return, so that lines of an earlier pass vanish even when
        // nothing is left to show.
        EntryKit.Clear(this, _ChangesRoot);
        Changes.Sort();
        // Origins below 1 get no line: of 0.4, 1 and 12, two lines remain, and the method returns
        // 2. Sorting beforehand gives the lines their order.
        var shown = Changes.Where(change => change.OriginAmount >= 1).ToList();
        if (shown.Count == 0 || _ChangesRoot is null)
            return 0;

        var heading = EntryKit.Make<LabelEC>(ViewLib.Registered.LabelECTemplate);
        _ChangesRoot.Add(heading.Node);
        (heading.Data, heading.LabelFontStyle, heading.Parent) = ("Change.Details.Label", FontStyle.Italic, this);
        heading.InitController();
        heading.UpdateController();
        foreach (var change in shown)
        {
            var line = CreateSubController(change,
                EntryKit.Typed<ChangeOriginEntryController>(ViewLib.Registered.ChangeOriginEntryTemplate),
                _ChangesRoot);
            // The lines are new objects after each rebuild, so the earlier selection has to be set
            // again.
            if (SelectedChange is { } selected && change.IsSameType(selected))
                line.Select(true);
        }

        return shown.Count;
    }

    public override bool NeedsBlinking() => Changes.HasShortages();

    public override void BlinkingStateWasChanged(bool pBlinkingPhase) =>
        _StorageBar?.SetColor(pBlinkingPhase ? ViewLib.Registered.TextColorCritical
            : ViewLib.Registered.TextColorNormal);

    /// <summary>
    /// Offers whole units up to the stock rounded down, so 12.7 allows at most 12 and the rest
    /// stays in store. Nothing changes until the dialog calls back with the amount.
    /// </summary>
    public void ClickedDumpVent()
    {
        var stack = Stack!;
        var nameKey = ViewLib.GetMLLKey(stack.Type, MLLKeyType.Name);
        var kind = IsGasLiquid ? "VentGasLiquid" : "DumpCargo";
        AskAmount(new AmountRequest(MLLText.GetCompositeMLL($"Dialog.{kind}.Title", [nameKey]),
            $"Dialog.{kind}.Message",
            [nameKey], (int)MathF.Floor(stack.Amount), StorageType, DialogBoxWidthMode.Normal), amount =>
        {
            // Fetched on confirmation, and addressed by material type, so the removal does not
            // depend on the stack object captured when the dialog opened.
            var stocks = Settlement!.MaterialStacks;
            var isRemoved =
                IsGasLiquid ? stocks.VentMaterial(stack.Type, amount) : stocks.DumpMaterial(stack.Type, amount);

            // A removed stack's entry goes at its store's next update, which runs at once.
            if (isRemoved)
                (Parent as ExpandableEntry)?.UpdateControl();
            else
                UpdateControl();
        });
    }

    public void ClickedReturnToTQO()
    {
        var stack = Stack!;
        var shipments = Settlement!.Shipments;
        // Both shipments are required: the arriving one takes the samples back, the one about to
        // leave Earth carries the reward. If either is missing, the click does nothing.
        if (shipments.GetNextShipmentLeavingEarth() is not { } preparing
            || shipments.GetNextShipmentArrivingOnTarq() is not { } enRoute)
            return;

        var nameKey = ViewLib.GetMLLKey(stack.Type, MLLKeyType.Name);
        AskAmount(new AmountRequest(MLLText.GetCompositeMLL("Dialog.ReturnToTQO.Title", [nameKey]),
            "Dialog.ReturnToTQO.Message",
            [nameKey, enRoute.Number, preparing.Number], (int)MathF.Floor(stack.Amount), StorageType,
            DialogBoxWidthMode.Broad),
            amount => ReturnToTQO(stack.Type, amount, enRoute, preparing));
    }

    public void ClickedAnalyze()
    {
        AnalyzePanelController.ShowDialog(Stack!.Type, _AnalyzeButtonController?.HasShortage ?? false, Settlement!);
    }

    /// <summary>A stack that was emptied and refilled is a new object; the entry follows it.</summary>
    private void Rebind()
    {
        // When the stocks hold no stack of this type any more, the old object stays, so Stack
        // remains usable until the parent store drops the entry.
        if (Stack is { } stack && Settlement?.MaterialStacks.GetStack(stack.Type) is { } current && current != stack)
            Data = current;
    }

    private void ReturnToTQO(MaterialType pType, int pAmount, Shipment pEnRoute, Shipment pPreparing)
    {
        var settlement = Settlement!;
        // Stock, return cargo and reward are changed before the settlement is saved, so that one
        // save holds all three. Saving between them could store samples that have left the stock
        // without being on the shipment.
        var isRemoved = settlement.MaterialStacks.DumpMaterial(pType, pAmount);
        pEnRoute.AddElement(ShipmentContentCategory.Return, ThrowTableElementCategory.Material,
            pType.ToString(), pAmount);
        var hasReward = pPreparing.AddTQORewardForSoilSamples(pType, pAmount);
        Client.Instance?.SaveSettlement();
        (Parent as ExpandableEntry)?.UpdateControl();
        // If the stack was removed, the parent's update has just dropped this entry and destroyed
        // its node, so it must not be updated again.
        if (!isRemoved)
            UpdateControl();

        // The jump goes to the shipment that carries the reward, not to the one that takes the
        // samples.
        if (hasReward && Settings.JumpToAffectedEntry)
            Client.Instance?.LocationPane?.SelectShipmentEntry(pPreparing);
        if (hasReward)
            EntryKit.Milestone("FstSplSnt");
        else
            DialogBox.Show("Dialog.NoReward.Title", "Dialog.NoReward.Message", "Gui.Misc.Ok", null);
    }

    private static void AskAmount(AmountRequest pRequest, Action<int> pConfirmed) =>
        SliderPanelController.ShowDialog(pRequest, pConfirmed);
}
