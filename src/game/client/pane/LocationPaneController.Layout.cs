namespace Tarq.Client;

// The pane's template and its layouts: the bar alone at the bottom edge over the 3D view, or the bar at the top edge
// above one column of entries or two columns of entries and details.
public sealed partial class LocationPaneController
{
    private const float MARGIN = Theme.WIDE_GAP;

    /// <summary>
    /// The bar and the columns; it spans the pane, or sits at the bottom edge in the bar's own height.
    /// </summary>
    private Stack mFrame = null!;
    private Widget mLeftColumn = null!;
    private Widget mRightColumn = null!;

    public static LocationPaneController Create()
    {
        var pane = new LocationPaneController();
        pane._LocationBar = LocationBarController.Create();
        pane._LeftScrollRect = ColumnView(out var left);
        pane._RightScrollRect = ColumnView(out var right);
        (pane.LeftFolder, pane.RightFolder) = (left.Named("Left folder"), right.Named("Right folder"));
        // The columns share the width whatever they hold, so that a selection does not move the line between them.
        pane.mLeftColumn = Card(pane._LeftScrollRect).Padded(Theme.GAP).Share().Named("Left column");
        // The details card ends below what it shows and scrolls only when that does not fit.
        pane.mRightColumn = Card(pane._RightScrollRect).Padded(Theme.GAP).Share().Aligned(Align.Start)
            .Named("Right column");
        pane._LeftRightFolder = Row(pane.mLeftColumn, pane.mRightColumn)
            .Gap(MARGIN).Items(Align.Stretch).Flexible().Named("Columns");
        pane.mFrame = Column(pane._LocationBar, pane._LeftRightFolder).Gap(MARGIN).Padded(MARGIN).Floating()
            .ClickThrough().Named("Frame");
        return pane.Hosting(Layers(pane.mFrame).ClickThrough().Named("Location pane"));
    }

    /// <summary>Lays the pane out for the mode; the client passes only the modes that the pane supports.</summary>
    public void SetGuiMode(GuiMode pNewGuiMode)
    {
        if (pNewGuiMode == GuiMode)
            return;

        // While folded the entries are not refreshed, so they catch up when they show again.
        var wasFolded = GuiMode == GuiMode.None || ViewLib.IsTitleBarOnly(GuiMode);
        var isUnfolding = wasFolded && ViewLib.IsDetails(pNewGuiMode);
        switch (pNewGuiMode)
        {
            case GuiMode.None:
                Show(false);
                break;
            case GuiMode.TitleBarBroad or GuiMode.TitleBarNarrow:
                ShowFullHeight();
                _LeftRightFolder.IsActive = false;
                AnchorBar(pAtTop: false);
                break;
            case GuiMode.DetailsFull:
                ShowFullHeight();
                ShowColumns(pHasRightColumn: false);
                _LeftPane.DetailsRoot = null;
                foreach (var entry in TopEntries)
                    entry.GetBackDetailsAreaFromExternalDetailsRoot();
                AnchorBar(pAtTop: true);
                break;
            case GuiMode.Details2Columns:
                ShowFullHeight();
                ShowColumns(pHasRightColumn: true);
                _LeftPane.DetailsRoot = RightFolder;
                foreach (var entry in TopEntries)
                    entry.MoveDetailsAreaToExternalDetailsRoot(RightFolder);
                AnchorBar(pAtTop: true);
                break;
            default:
                throw new ArgumentException(string.Format("{0}.SetGuiMode does not support '{1}'",
                    nameof(LocationPaneController), pNewGuiMode));
        }

        GuiMode = pNewGuiMode;
        if (_LocationBar.GuiMode != pNewGuiMode)
            _LocationBar.SetGuiMode(pNewGuiMode);
        if (isUnfolding && IsInitialized)
            UpdateController();
    }

    /// <summary>
    /// Where the bar and the entries' column stand over the 3D view; the details column is left out, since it floats
    /// over the globe as a dialog does.
    /// </summary>
    public IEnumerable<Rect> CoveredScreenRects()
    {
        if (_LocationBar.Widget.IsLive)
            yield return _LocationBar.Widget.ScreenRect;
        if (mLeftColumn.IsLive)
            yield return mLeftColumn.ScreenRect;
    }

    private IEnumerable<ExpandableEntry> TopEntries =>
        _LeftPane.HierarchicalChildren.OfType<ExpandableEntry>().ToList();

    private static ScrollView ColumnView(out Widget rFolder)
    {
        var view = Scroll();
        view.Attach<ScrollViewController>().DragReported = ShowDragInFooter;
        rFolder = view.Content.Gap(0);
        return view;
    }

    /// <summary>The client's scroll views tell of a drag in the engine's log and in the debug footer.</summary>
    private static void ShowDragInFooter(string pText)
    {
        EngineLog.Info(pText);
        Client.Instance?._DebugReadouts?.SetFooter(pText);
    }

    private void ShowFullHeight()
    {
        Show(true);
        (Widget.AnchorMin, Widget.AnchorMax) = (new(Widget.AnchorMin.X, 0), new(Widget.AnchorMax.X, 1));
    }

    /// <summary>
    /// The details column keeps its place but shows no empty card while nothing with details is selected.
    /// </summary>
    private void HideEmptyRightColumn()
    {
        if (!mRightColumn.IsActive)
            return;

        var opacity = ShowsSomething(RightFolder) ? 1f : 0f;
        if (mRightColumn.Opacity != opacity)
            mRightColumn.Opacity = opacity;
    }

    /// <summary>Asked late in every frame, so it walks the children in place.</summary>
    private static bool ShowsSomething(Widget pFolder)
    {
        var children = pFolder.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is Widget { IsActive: true } child && (child is Tinted || ShowsSomething(child)))
                return true;
        }

        return false;
    }

    private void ShowColumns(bool pHasRightColumn)
    {
        _LeftRightFolder.IsActive = true;
        mLeftColumn.IsActive = true;
        mRightColumn.IsActive = pHasRightColumn;
    }

    /// <summary>At the top the frame spans the pane and the columns take the room below the bar.</summary>
    private void AnchorBar(bool pAtTop)
    {
        if (pAtTop)
            (mFrame.AnchorMin, mFrame.AnchorMax, mFrame.Pivot) = (new(0, 0), new(1, 1), new(0.5f, 1));
        else
            mFrame.Across(0);
    }
}
