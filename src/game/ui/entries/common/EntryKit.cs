namespace Tarq.Client.ViewController.EntryController;

/// <summary>What the entries of the pane share: their line templates, durations, confirmations and clearing.</summary>
internal static class EntryKit
{
    /// <summary>The longest span a duration may show; a slower change never ends in any sense that matters.</summary>
    private const double MAX_SECONDS = 2_000_000_000;

    /// <summary>A copy of a template that the view library lists, as the controller it builds.</summary>
    public static T Make<T>(Func<ExpandableEntry> pTemplate) where T : ExpandableEntry => (T)pTemplate();

    /// <inheritdoc cref="Make{T}(Func{ExpandableEntry})"/>
    public static T Make<T>(Func<BaseEC> pTemplate) where T : BaseEC => (T)pTemplate();

    /// <summary>A template that the view library lists, as the factory of the controller it builds.</summary>
    public static Func<T> Typed<T>(Func<ExpandableEntry> pTemplate) where T : ExpandableEntry => () => (T)pTemplate();

    /// <inheritdoc cref="Typed{T}(Func{ExpandableEntry})"/>
    public static Func<T> Typed<T>(Func<BaseEC> pTemplate) where T : BaseEC => () => (T)pTemplate();

    public static Sprite? LoadIcon(string? pPath) => Sprites.Load(pPath);

    /// <summary>A span of whole seconds, as the bars and the duration lines show them.</summary>
    public static TimeSpan Span(float pDays) =>
        TimeSpan.FromSeconds((long)Math.Clamp(pDays * 24.0 * 3600.0, -MAX_SECONDS, MAX_SECONDS));

    /// <summary>Whether a span of that many days can be shown at all.</summary>
    public static bool IsShowable(float pDays) =>
        float.IsFinite(pDays) && Math.Abs(pDays * 24.0 * 3600.0) <= MAX_SECONDS;

    /// <summary>The remaining time of a bar, in game or real time as the player chose.</summary>
    public static TimeSpan Remaining(float pDays) => ViewLib.GetDisplayedDuration(Span(pDays));

    public static string DurationText(float pDays) => GameTime.GetDurationString(pDays, Settings.DurationsInRealtime);

    public static string DurationText(TimeSpan pSpan) =>
        GameTime.GetDurationString(pSpan, Settings.DurationsInRealtime);

    /// <summary>The text of a duration, resolved, for a parameter that is no key.</summary>
    public static string ResolvedDuration(float pDays)
    {
        object[] parameters = [];
        var key = GameTime.GetDurationStringParts(Span(pDays), ref parameters, Settings.DurationsInRealtime);
        return MLL.GetText(key, parameters);
    }

    /// <summary>Destroys the lines under a root and drops them from the entry's details children.</summary>
    public static void Clear(ExpandableEntry pEntry, Widget? pRoot) =>
        EngineUtils.DestroyAllChildren(pRoot, pEntry.DetailsChildren);

    public static void Show(bool pIsShown, params IView?[] pViews)
    {
        foreach (var view in pViews)
            view?.Widget.IsActive = pIsShown;
    }

    /// <summary>Asks before pausing a running action; Yes pauses it when it still runs.</summary>
    public static void ConfirmPause(string pTitleKey, string pMessage, Func<Tarq.Shared.Action?> pFindAction) =>
        DialogBox.Show(ViewLib.IconPath("ActPause"), pTitleKey, pMessage, "Gui.Misc.Yes",
            () => pFindAction()?.Pause(false),
            "Gui.Misc.No", null, DialogBoxWidthMode.Normal, DialogBoxHeightMode.FlexCenter);

    public static Settlement? CurrentSettlement => Client.Instance?.Settlement;

    /// <summary>Records a hint milestone; nothing without a client.</summary>
    public static void Milestone(string pMilestone, string? pPrecondition = null) =>
        Client.Instance?.SetMilestoneAndUpdateHintMarker(pMilestone, pPrecondition);

    /// <summary>The line of an entry: icon, label and figure, then its buttons.</summary>
    public static T Line<T>(T pEntry, params IView?[] pTail) where T : LabeledValueEntryController =>
        Entry(pEntry, [.. LineParts(pEntry, pEntry.LabelMLLText = Caption()), .. pTail]);

    /// <summary>
    /// The line of an entry that shows no value of its own: icon and label, then what stands in for the figure.
    /// </summary>
    public static T PlainLine<T>(T pEntry, params IView?[] pTail) where T : LabeledValueEntryController
    {
        (pEntry.IconImage, pEntry.ValueMLLText) = (Ui.Icon(pSize: Theme.ICON_SIZE), null);
        return Entry(pEntry, [pEntry.IconImage, pEntry.LabelMLLText = Caption(), .. pTail]);
    }

    /// <summary>
    /// The line of an entry whose label stands above a progress bar, with the bar's figure at the end of the label's
    /// line. The entry shows no value of its own.
    /// </summary>
    public static EntryBarEC BarLine<T>(T pEntry, params IView?[] pTail) where T : LabeledValueEntryController
    {
        var bar = EntryBarEC.Create();

        // A long label wraps rather than hide behind the figure or the buttons.
        pEntry.LabelMLLText = Text().Named("Label").Flexible();
        var label = Column(Row(pEntry.LabelMLLText, bar._FigureMLL).Gap(Theme.WIDE_GAP), bar.Named("ProgressBar"))
            .Gap(4).Flexible();
        (pEntry.IconImage, pEntry.ValueMLLText) = (Ui.Icon(pSize: Theme.ICON_SIZE), null);
        Entry(pEntry, [pEntry.IconImage, label, .. pTail]);
        return bar;
    }

    /// <summary>The line of a top entry of the pane, whose label is bold.</summary>
    /// <remarks>Without a value format the line has no figure.</remarks>
    public static T TopLine<T>(T pEntry, string pIconPath, string pLabelKey,
        string? pValueFormat, params IView?[] pTail)
        where T : LabeledValueEntryController
    {
        (pEntry.Icon, pEntry.Label, pEntry.ValueFormatString) = (LoadIcon(pIconPath), pLabelKey, pValueFormat ?? "");
        pEntry.IconImage = Ui.Icon(pSize: Theme.ICON_SIZE).Colored(Theme.ACCENT);
        pEntry.LabelMLLText = Caption().Bold();
        pEntry.ValueMLLText = pValueFormat is null ? null : Figure().Secondary();
        return TopEntry(pEntry, [pEntry.IconImage, pEntry.LabelMLLText, pEntry.ValueMLLText, .. pTail]);
    }

    /// <summary>A small round action button.</summary>
    public static IconButtonController ActionButton(string pIconPath, System.Action pClicked) =>
        IconButtonController.Create(pIconPath, pClicked).Named("Button");

    /// <summary>The button's own action-button controller, which colours and hides it; none without a button.</summary>
    public static IconButtonController? ControllerOf(Button? pButton) => pButton?.Get<IconButtonController>();

    /// <summary>
    /// A details line that the entry drives itself. It has no icon, so its label starts where the texts of the details
    /// start rather than after an empty square.
    /// </summary>
    public static IconLabelValueEC Line()
    {
        var line = IconLabelValueEC.Create();
        line.Node.Find<Image>("Icon")?.IsActive = false;
        return line;
    }

    /// <summary>Adds parts to the entry's details area.</summary>
    public static T Details<T>(this T pEntry, params IView?[] pParts) where T : ExpandableEntry
    {
        pEntry._DetailsArea!.Holding(pParts);
        return pEntry;
    }

    public static Stack Root() => Column().Gap(0);

    /// <summary>
    /// A row inside a details area: icon, label and figure, and below it a details area of its own. It is no child of
    /// the tree and keeps its details where it stands.
    /// </summary>
    public static T DetailRow<T>(T pEntry) where T : LabeledValueEntryController
    {
        (pEntry.IsHierarchicalChild, pEntry.SupportExternalDetails) = (false, false);
        pEntry.IconImage = LineIcon();
        pEntry.LabelMLLText = Caption();
        pEntry.ValueMLLText = Figure();
        pEntry._EntryArea = Row(pEntry.IconImage, pEntry.LabelMLLText, pEntry.ValueMLLText).Gap(Theme.GAP + 4)
            .MinHeight(Theme.LINE_HEIGHT).Padded(Theme.GAP, 0).Named("Line");
        pEntry._EntryArea.CornerRadius = Theme.CORNER;
        pEntry._ExpandSensor = pEntry._EntryArea;
        pEntry._DetailsArea = Column().Gap(0).Padded(Theme.ICON_SIZE, 0, 0, Theme.GAP).Named("Details");
        return pEntry.Hosting(Column(pEntry._EntryArea, pEntry._DetailsArea).Gap(0).Named(typeof(T).Name));
    }

    private static IView?[] LineParts(LabeledValueEntryController pEntry, IView pLabel)
    {
        pEntry.IconImage = Ui.Icon(pSize: Theme.ICON_SIZE);
        pEntry.ValueMLLText = Figure();
        return [pEntry.IconImage, pLabel, pEntry.ValueMLLText];
    }
}
