/*
 * Heads the status of a settlement, with time, coordinates and elevation in its details and
 * further entries as children. InitDetails fills the three lines; later updates renew the time and
 * ask for the elevation until it is known. InitHierarchical creates the children and adds the
 * agency entry at once if the client allows it. Otherwise it subscribes to ActionWasCompleted and
 * adds the entry after the first completed action that finds it allowed. The handler is removed at
 * that point or in OnDestroyed.
 */
namespace Tarq.Client.ViewController.EntryController;

/// <summary>
/// The settlement's status: the game time, where it lies and how high, and below it the phase, the organisation, the
/// boni and, once allowed, the agency.
/// </summary>
public class StatusHC : LabeledValueEntryController
{
    private readonly GameTimeText mShownTime = new();
    /// <summary>
    /// The settlement whose event holds the handler, or null when none does. It is kept apart from
    /// Data so that the handler is taken off the same object it was put on.
    /// </summary>
    private Settlement? mSubscribed;

    public IconLabelValueEC? _GameTime;
    public IconLabelValueEC? _Coordinates;
    public IconLabelValueEC? _Elevation;

    public Settlement? Settlement => Data as Settlement;

    /// <summary>The elevation of the ground at a place, in metres.</summary>
    public CoordReturnsFloatCallback? GetHeight { get; set; }

    public static StatusHC Create()
    {
        var entry = EntryKit.TopLine(new StatusHC(), ViewLib.IconPath("Phase"), "Status.Entry.Label", null);
        return entry.Details(
            entry._GameTime = EntryKit.Line(),
            entry._Coordinates = EntryKit.Line(),
            entry._Elevation = EntryKit.Line());
    }

    public override string ToString() => $"{nameof(StatusHC)}: {Settlement}";

    public override void InitDetails()
    {
        var settlement = Settlement!;
        // The time is shown through the text parameter, which stays empty until UpdateGameTimeText
        // first runs; the value itself remains 0.
        if (_GameTime is { } time)
        {
            (time.Label, time.ValueFormatString, time.Value, time.ValueParams) =
                ("Status.GameTime.Label", "Status.GameTime.ValueTemplate", 0, [""]);
            time.InitController();
        }

        if (_Coordinates is { } coordinates)
        {
            var coord = settlement.Coord;
            (coordinates.Label, coordinates.ValueFormatString) =
                ("Status.Coordinates.Label", "Status.Coordinates.ValueTemplate");
            coordinates.InitController();
            coordinates.Value = coord.LatitudeAbs;
            // Latitude and longitude are absolute numbers, so each needs a key for its side of the
            // globe, such as "Coordinates.S" when LatitudeChar is S.
            coordinates.ValueParams =
                ["Coordinates." + coord.LatitudeChar, coord.LongitudeAbs, "Coordinates." + coord.LongitudeChar];
            coordinates.ValueParamsAreKeys = true;
            coordinates.UpdateController();
        }

        if (_Elevation is { } elevation)
        {
            elevation.Label = "Dialog.ChooseLandingSite.Elevation";
            elevation.InitController();
            elevation.ValueFormatString = "Dialog.ChooseLandingSite.Elevation.Template";
            UpdateElevation();
        }

        base.InitDetails();
    }

    public override void UpdateDetails()
    {
        UpdateGameTimeText();

        // The terrain may not be known yet when the details first open.
        if (_Elevation is { Value: var height } && float.IsNaN(height))
            UpdateElevation();
        base.UpdateDetails();
    }

    /// <summary>
    /// The pane calls it late in every frame, and the line is written again only when its time reads differently.
    /// </summary>
    public virtual void UpdateGameTimeText()
    {
        if (_GameTime is not { } line || Settlement?.GameTime is not { } time)
            return;

        var text = mShownTime.Of(time);
        // Compares references, not characters, and so counts on mShownTime returning the same
        // string while the text is unchanged. An equal text in a new string would merely cause one
        // more update.
        if (line.ValueParams is [string shown] && ReferenceEquals(shown, text))
            return;

        line.ValueParams = [text];
        line.UpdateController();
    }

    public override void InitHierarchical()
    {
        var settlement = Settlement!;
        CreateSubController(settlement, EntryKit.Typed<PhaseHC>(ViewLib.Registered.PhaseHCTemplate));
        // Set up by hand because OrgHC needs the settlement besides its Data, the organisation,
        // and both must be there before InitControl.
        var org = EntryKit.Make<OrgHC>(ViewLib.Registered.OrgHCTemplate);
        _ChildrenArea!.Add(org.Node);
        (org.Data, org.Settlement, org.Parent) = (settlement.Organization, settlement, this);
        org.InitControl();
        CreateSubController(settlement.LastBoni,
            EntryKit.Typed<SettlementBoniHC>(ViewLib.Registered.SettlementBoniHCTemplate));
        // A missing client counts as not allowed, so the agency entry then waits for the event.
        if (Client.Instance?.AllowsTQOEntry() ?? false)
        {
            AddLandController();
        }
        else
        {
            settlement.ActionWasCompleted += OnActionWasCompleted;
            mSubscribed = settlement;
        }

        base.InitHierarchical();
    }

    /// <summary>The agency entry, at most once.</summary>
    public void AddLandController()
    {
        if (!HasSubController<LandHC>())
            CreateSubController(Settlement, EntryKit.Typed<LandHC>(ViewLib.Registered.LandHCTemplate));
    }

    public virtual bool SelectTQOEntry()
    {
        // The children are made only on demand; without this step the agency entry could not be
        // found before they exist, and the method would return false.
        if (!IsInitializedHierarchical)
            HandleHierarchical();

        if (HierarchicalChildren.OfType<LandHC>().FirstOrDefault() is not { } land)
            return false;

        if (!land.IsSelected)
            land.HandleClick();
        return true;
    }

    protected override void OnDestroyed()
    {
        // Without this the settlement's event would keep the destroyed entry alive and go on
        // calling it.
        Unsubscribe();
        base.OnDestroyed();
    }

    private void OnActionWasCompleted(Tarq.Shared.Action pAction)
    {
        // An action may complete before the agency is allowed, so the subscription stays until
        // this check passes.
        if (!(Client.Instance?.AllowsTQOEntry() ?? false))
            return;

        AddLandController();
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        if (mSubscribed is null)
            return;

        mSubscribed.ActionWasCompleted -= OnActionWasCompleted;
        // Makes a further call return at once, as when OnDestroyed follows a successful
        // OnActionWasCompleted.
        mSubscribed = null;
    }

    private void UpdateElevation()
    {
        if (_Elevation is not { } elevation || Settlement is not { } settlement)
            return;

        // Without a callback the value becomes NaN, the mark that makes UpdateDetails ask again. A
        // height of 0 is a real result and ends the asking.
        elevation.Value = GetHeight?.Invoke(settlement.Coord) ?? float.NaN;
        elevation.UpdateController();
    }
}
