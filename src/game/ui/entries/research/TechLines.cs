/*
 * Provides the single lines with which techs, the things they unlock and durations are displayed.
 * Each line takes its subject from Data, which must be set before InitController, since icon and
 * label are derived from it there. Lines for unlocked things share one initialization and differ
 * only in what Describe returns. TechEC depends on a state that can change and so works out its
 * colour and text again at each update, while DurationEC writes its value text itself.
 */
namespace Tarq.Client.ViewController.ElementController;

/// <summary>
/// A tech definition by its name, marked as not researched: a tech that an organisation forbids, for one.
/// </summary>
public class TechDefEC : IconLabelValueEC
{
    private TechDef? mDef;

    public string TechName => Data as string ?? "";

    /// <summary>
    /// The definition is kept once found; a lookup that gives null is repeated at the next access.
    /// </summary>
    public TechDef? Def => mDef ??= GameDefs.TechDefs.GetDef(TechName);

    /// <summary>
    /// Hides the inherited Create, so that callers get this line's own type.
    /// </summary>
    public static new TechDefEC Create() => Create(new TechDefEC());

    /// <summary>The large form, for the dialogs.</summary>
    public static TechDefEC CreateBig()
    {
        var line = Create(new TechDefEC());
        line.Widget.MinHeight = Theme.ROW_HEIGHT;
        return line;
    }

    public override void InitController()
    {
        // Data must name a known tech, because icon and label are taken from its definition.
        var def = Def!;
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(def));
        Label = ViewLib.GetTechMLLKey(TechName, def.Unlocks, MLLKeyType.Label);
        // The format itself carries the "not researched" text, so the number set below adds no
        // information.
        ValueFormatString = ViewLib.GetMLLKey(TechState.NotResearched, MLLKeyType.Value);
        MainColor = ViewLib.Registered.TextColorShortage;
        Value = 0;
        base.InitController();
        // Updates at once, so the line is complete after initialization alone.
        UpdateController();
    }
}

/// <summary>A tech and its research state.</summary>
public class TechEC : IconLabelValueEC
{
    public Tech? Tech => Data as Tech;

    /// <summary>
    /// Read at each update, so it can also be set after initialization.
    /// </summary>
    public bool MarkNotResearchedAsCritical { get; set; }

    public static new TechEC Create() => Create(new TechEC());

    public override void InitController()
    {
        var tech = Tech!;
        Icon = EntryKit.LoadIcon(ViewLib.GetIconPath(tech.Def));
        Label = ViewLib.GetTechMLLKey(tech.TechName, tech.Def.Unlocks, MLLKeyType.Label);
        (ValueFormatString, Value) = ($"Techs.State.{tech.State}.Label", 0);
        // No update follows here. The colour and the check for visibility come only with
        // UpdateController, which the caller has to see to.
        base.InitController();
    }

    public override void UpdateController()
    {
        var tech = Tech!;
        // An unresearched tech gets the shortage colour only when the line was asked to mark it;
        // otherwise the colour is reset to normal, so a tech researched meanwhile loses the mark.
        MainColor = !tech.IsResearched && MarkNotResearchedAsCritical
            ? ViewLib.Registered.TextColorShortage
            : ViewLib.Registered.TextColorNormal;
        // The current settlement's phase decides, and the tech's own settlement is asked only when
        // there is no current one. A tech not visible in that phase reads as unavailable, whatever
        // its state: an Aborted one shows "Unavailable" and not "Aborted".
        var phase = EntryKit.CurrentSettlement?.SettlementPhase ?? tech.GetSettlement().SettlementPhase;
        ValueFormatString = tech.IsVisible(phase) ? $"Techs.State.{tech.State}.Label" : "Techs.State.Unavailable.Label";
        base.UpdateController();
    }
}

/// <summary>What the lines of what a tech unlocks share: a label with one or two names and no value.</summary>
public abstract class UnlockedEC : IconLabelValueEC
{
    /// <summary>
    /// Called during initialization, when Data must already hold the subject. The parameters have
    /// to be text keys, because they are translated before they go into the label.
    /// </summary>
    protected abstract (string IconPath, string Label, List<object?> Params) Describe();

    public override void InitController()
    {
        // Everything from Describe is assigned before the base initialization, and NaN is given as
        // the value because these lines have no figure.
        var (icon, label, parameters) = Describe();
        (Icon, Label, LabelParams, LabelParamsAreKeys) = (EntryKit.LoadIcon(icon), label, parameters, true);
        (ValueFormatString, Value) = ("", float.NaN);
        base.InitController();
        UpdateController();
    }
}

/// <summary>An action that a tech unlocks.</summary>
public class UnlockedActionEC : UnlockedEC
{
    /// <summary>
    /// Undefined when Data holds no action type.
    /// </summary>
    public ActionType ActionType => Data is ActionType type ? type : ActionType.Undefined;

    public static new UnlockedActionEC Create() => Create(new UnlockedActionEC());

    public override string ToString() => $"[{GetType().FullName}: {ActionType}]";

    protected override (string, string, List<object?>) Describe() => (ViewLib.GetIconPath(ActionType),
        "Techs.Unlocks.Action.Template", [ViewLib.GetMLLKey(ActionType, MLLKeyType.Name)]);
}

/// <summary>A building that a tech unlocks.</summary>
public class UnlockedBuildingEC : UnlockedEC
{
    public BuildingDef? BuildingDef => Data as BuildingDef;

    public static new UnlockedBuildingEC Create() => Create(new UnlockedBuildingEC());

    public override string ToString() => $"[{GetType().FullName}: {BuildingDef?.TechName}]";

    protected override (string, string, List<object?>) Describe() => (ViewLib.GetIconPath(ActionType.Construct),
        "Techs.Unlocks.Building.Template", [ViewLib.GetBuildingMLLKey(BuildingDef!.TechName, MLLKeyType.Name)]);
}

/// <summary>An enhancement that a tech unlocks.</summary>
public class UnlockedEnhancementEC : UnlockedEC
{
    public EnhancementDef? EnhancementDef => Data as EnhancementDef;

    public static new UnlockedEnhancementEC Create() => Create(new UnlockedEnhancementEC());

    public override string ToString() =>
        $"[{GetType().FullName}: {EnhancementDef?.BuildingTechName}/{EnhancementDef?.TechName}]";

    /// <summary>
    /// The order of the two names matters to the template: first the building, then its
    /// enhancement.
    /// </summary>
    protected override (string, string, List<object?>) Describe() => (ViewLib.GetIconPath(ActionType.Enhance),
        "Techs.Unlocks.Enhancement.Template",
        [ViewLib.GetBuildingMLLKey(EnhancementDef!.BuildingTechName, MLLKeyType.Name),
            ViewLib.GetEnhancementMLLKey(EnhancementDef.TechName, MLLKeyType.Name)]);
}

/// <summary>A tech that a tech leads to.</summary>
public class UnlockedTechEC : UnlockedEC
{
    public TechDef? TechDef => Data as TechDef;

    public static new UnlockedTechEC Create() => Create(new UnlockedTechEC());

    public override string ToString() => $"[{GetType().FullName}: {TechDef?.TechName}]";

    protected override (string, string, List<object?>) Describe() => (ViewLib.GetIconPath(ActionType.Research),
        "Techs.Unlocks.Tech.Template", [ViewLib.GetTechMLLKey(TechDef!.TechName, TechDef.Unlocks, MLLKeyType.Name)]);
}

/// <summary>A duration, in game time or in real time as the player chose.</summary>
public class DurationEC : IconLabelValueEC
{
    /// <summary>
    /// Data is the only store, so Duration and Days always agree; without a time span in Data both
    /// read as zero.
    /// </summary>
    public TimeSpan Duration
    {
        get => Data is TimeSpan span ? span : TimeSpan.Zero;
        set => Data = value;
    }

    /// <summary>Writing keeps whole seconds.</summary>
    public float Days
    {
        // Fractions count: a duration of 36 hours reads as 1.5.
        get => (float)Duration.TotalDays;
        set => Duration = EntryKit.Span(value);
    }

    public static new DurationEC Create() => Create(new DurationEC());

    public override void InitController()
    {
        base.InitController();

        // A duration has no tendency either, and its figure ends where the other lines' figures do.
        _IconImage?.IsActive = false;
        _TendencyIconImage?.IsActive = false;
    }

    public override void UpdateController()
    {
        if (_ValueMLL is { } text)
        {
            object[] parameters = [];
            // Returns the key of a text pattern and fills in the figures through the ref argument.
            // These are finished values, hence ParamsAreKeys is false.
            text.Key = GameTime.GetDurationStringParts(Duration, ref parameters, Settings.DurationsInRealtime);
            (text.Params, text.ParamsAreKeys) = ([.. parameters], false);
            text.Localize();
            text.IsActive = true;
        }

        // The value text has been written above, so this calls UpdateBaseController in place of
        // the inherited UpdateController.
        UpdateBaseController();
    }
}
