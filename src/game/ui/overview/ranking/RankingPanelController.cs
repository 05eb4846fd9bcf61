/*
 * Fills the ranking with one row for each settlement in TarqSettlements.List and keeps the rows
 * sorted. InitPanel has to run before the first frame, because each row copies the flags it reads
 * from the client. OnFrame then starts the creation and carries it on batch by batch, with
 * EntryCreatingIndex as the place to resume, until FinishCreating sorts by score. After that,
 * SetSortMode sorts the same row objects again without making new ones, while OnLateFrame looks
 * after the working screen.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// The ranking of the known settlements. Thousands of rows are made over several frames under a working screen,
/// then sorted by score; each of the header's toggles sorts them anew at once.
/// </summary>
public sealed partial class RankingPanelController : DialogBoxPanel
{
    /// <summary>Rows made in one frame.</summary>
    public const int BATCH_SIZE = 100;

    public enum SortMode
    {
        /// <summary>
        /// Has to stay zero: the header relies on it as the default value when none of its listed
        /// toggles is on. It has no comparer, so sorting by it would leave the order as it is.
        /// </summary>
        Undefined = 0,
        ByPopulation = 1,
        ByHealth = 2,
        ByHappiness = 3,
        ByCrimeLevel = 4,
        ByTechs = 5,
        ByBuildings = 6,
        ByLandLicensed = 7,
        ByPower = 8,
        ByGasLiquidFood = 9,
        ByCargo = 10,
        ByScore = 11,
    }

    /// <summary>
    /// The list must keep its length while rows are made. The array is sized from it once, but each
    /// batch reads the list again.
    /// </summary>
    public TarqSettlements TarqSettlements { get; set; } = new();

    public Client Client { get; set; } = null!;

    public Widget _WorkingScreen { get; private set; } = null!;

    public Widget _EntryRoot { get; private set; } = null!;

    public SortMode mSortMode { get; private set; }

    public bool IsLandscape { get; private set; }

    public bool HasLand { get; private set; }

    public bool HasCrime { get; private set; }

    public TarqSettlement? ClickedTarqSettlement { get; private set; }

    /// <summary>
    /// Null until creation starts. During creation the slots not yet reached are null, so sorting
    /// has to wait for the last row; afterwards the array stands in rank order.
    /// </summary>
    public RankingEntryController[]? EntryControllers { get; private set; }

    /// <summary>
    /// The next slot to fill. With 250 settlements it is 100 after the first batch and 200 after
    /// the second, and the third ends at 249.
    /// </summary>
    public int EntryCreatingIndex { get; private set; }

    /// <summary>
    /// Once true it stays so, and OnFrame starts the creation a single time. A rebuild needs a
    /// direct call of StartCreatingEntryControllers.
    /// </summary>
    public bool HasStartedCreatingEntries { get; private set; }

    public bool IsCreatingEntries { get; private set; }

    public bool IsSorting { get; private set; }

    private Image mCogwheel = null!;

    public static RankingPanelController Create()
    {
        var panel = new RankingPanelController();
        panel._EntryRoot = Column().Gap(0).Named("Rows");
        panel.mCogwheel = Icon(ViewLib.IconPath("Working"), 96).Colored(Theme.ACCENT).At(Anchor.CENTER);
        panel._WorkingScreen = Layers(panel.mCogwheel.Floating()).Filled(Theme.SHADE, Theme.CORNER).MinHeight(240)
            .Floating().Named("Working").Hidden();
        return panel.Hosting(Layers(panel._EntryRoot, panel._WorkingScreen).Named("Ranking"));
    }

    public void InitPanel()
    {
        ClickedTarqSettlement = null;
        IsLandscape = Client.IsLandscape;
        HasLand = Client.AllowsLand();
        HasCrime = Client.Settlement?.Population.IsCrimeLevelActive() ?? false;
        MLLText.LocalizeChildren(Node);
        // Covers the rows as the dialog goes away; OnLateFrame leaves the screen up once this
        // panel is no longer the dialog's own.
        DialogBoxIsAboutToHide += () => _WorkingScreen.IsActive = true;
        Log("...InitMainPanel() DONE - {0}s");
    }

    public void StartCreatingEntryControllers()
    {
        Log("...StartCreatingEntryControllers() - {0}s");
        var count = _EntryRoot.Children.Count;
        _EntryRoot.DestroyChildren();
        Log("...destroying {1:#,###} old RankingEntryControllers DONE! It took {0}s", count);
        // Set before the first batch, because up to 100 settlements are finished within this very
        // call and FinishCreating clears IsCreatingEntries again.
        HasStartedCreatingEntries = IsCreatingEntries = true;
        EntryControllers = new RankingEntryController[TarqSettlements.List.Count];
        EntryCreatingIndex = 0;
        CreateNextEntryControllers();
    }

    public void CreateNextEntryControllers()
    {
        Log("...CreateNextEntryControllers() - {0}s");
        var entries = TarqSettlements.List;
        // The loop below would read the first entry before testing for the end, so an empty list
        // has to finish here.
        if (entries.Count == 0)
        {
            FinishCreating();
            return;
        }

        for (var made = 0; made < BATCH_SIZE; made++)
        {
            EntryControllers![EntryCreatingIndex] = CreateRow(entries[EntryCreatingIndex]);
            // Tested before the index moves on, so it never passes the end. With exactly 100
            // settlements the first batch finishes and no empty one follows.
            if (EntryCreatingIndex == entries.Count - 1)
            {
                FinishCreating();
                return;
            }

            EntryCreatingIndex++;
        }

        Log("...created  {1:#,###} controllers - {0}s", EntryCreatingIndex);
    }

    /// <summary>Sets the mode and sorts when it changed.</summary>
    public void SetSortMode(SortMode pNewSortMode)
    {
        // Choosing the current mode again neither sorts nor reverses the order.
        if (pNewSortMode == mSortMode)
            return;

        mSortMode = pNewSortMode;
        SortEntryControllers();
    }

    /// <summary>Closes the dialog and turns the globe to the settlement.</summary>
    public void TarqSettlementWasClicked(TarqSettlement pEntry)
    {
        ClickedTarqSettlement = pEntry;
        DialogBox.Hide();
        (Client.LocationPane as LocationPaneController)?.ClickedBar();
        // Without a camera the dialog still closes and only the turn is left out.
        if (Client.TarqCam is { } camera)
            camera.StartAnimation(pEntry.Coord, camera.ZoomMin, 0.1f);
    }

    public override bool IsInputValid() => true;

    /// <summary>
    /// Starting already makes the first batch, hence the else: no frame makes two.
    /// </summary>
    protected override void OnFrame()
    {
        if (!HasStartedCreatingEntries)
            StartCreatingEntryControllers();
        else if (IsCreatingEntries)
            CreateNextEntryControllers();
    }

    /// <summary>The working screen shows while rows are made or sorted.</summary>
    protected override void OnLateFrame()
    {
        // The screen comes down only while this panel is alive and shown. Without that test, the
        // screen raised for hiding would be taken away in the next late frame, as no work is left
        // by then.
        var isWorking = IsCreatingEntries || IsSorting;
        if (isWorking && !_WorkingScreen.IsActive)
        {
            _WorkingScreen.IsActive = true;
            Log("...activated cogwheel animation - {0}s");
        }
        else if (!isWorking && _WorkingScreen.IsActive && !IsDestroyed && DialogBox.CustomPanel == this)
        {
            _WorkingScreen.IsActive = false;
            Log("...deactivated cogwheel animation - {0}s");
        }

        // Six degrees a frame make a full turn in 60 frames; the remainder takes 354 + 6 back to
        // 0.
        if (_WorkingScreen.IsActive)
            mCogwheel.Rotation = (mCogwheel.Rotation + 6) % 360;
    }

    /// <summary>
    /// All values are handed over before InitController is called. Without a settlement of one's
    /// own the game time is null and the own id 0.
    /// </summary>
    private RankingEntryController CreateRow(TarqSettlement pEntry)
    {
        var row = _EntryRoot.AddView(Library.RankingEntryTemplate());
        var own = Client.Settlement;
        (row.Entry, row.GameTime, row.OwnSettlementId, row.Parent) = (pEntry, own?.GameTime, own?.Id ?? 0, this);
        (row.IsLandscape, row.HasLand, row.HasCrime) = (IsLandscape, HasLand, HasCrime);
        row.InitController();
        return row;
    }

    /// <summary>
    /// The mode is set directly, not through SetSortMode, which would return without sorting if a
    /// rebuild found it at ByScore already. The creating flag is cleared first.
    /// </summary>
    private void FinishCreating()
    {
        IsCreatingEntries = false;
        Log("...creation DONE! - {0}s");
        mSortMode = SortMode.ByScore;
        SortEntryControllers();
    }

    private static ViewLib Library => ViewLib.Registered;

    /// <summary>
    /// The logger fills {0} with the time itself, so a caller's own values begin at {1}. Without a
    /// logger nothing is written.
    /// </summary>
    private static void Log(string pText, params object?[] pArgs) => EEStatics.Logger?.InfoWithTime(pText, pArgs);
}
