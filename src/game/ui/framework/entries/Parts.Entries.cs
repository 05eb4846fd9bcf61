namespace Lib.EngineComponents;

// The frames of entries: the main line, then the details area and the child entries beneath it.
public static partial class Parts
{
    private const float CONNECTOR_OPACITY = 0.35f;

    /// <summary>
    /// A line's figures and buttons keep the distance from its right end that its icon keeps from the left.
    /// </summary>
    private const float LINE_END = Theme.GAP;

    /// <summary>
    /// A child entry: its line begins with the connector to its parent, and its children hang below it.
    /// </summary>
    public static T Entry<T>(T pEntry, params ReadOnlySpan<IView?> pMainLine) where T : ExpandableEntry
    {
        pEntry._HierarchyConnection = Connector(Theme.ROW_HEIGHT);
        pEntry._SiblingConnection = new Widget { Opacity = CONNECTOR_OPACITY }.Width(2).ClickThrough().Named("Sibling")
            .With(line => (line.AnchorMin, line.AnchorMax, line.Position) = (new(0, 0), new(0, 1),
                new(EntryConnectors.WIDTH / 2, 0)));
        var sibling =
            new Widget().Width(EntryConnectors.WIDTH + Theme.GAP).ClickThrough().Holding(pEntry._SiblingConnection);
        return Frame(pEntry, Row([pEntry._HierarchyConnection, .. pMainLine]).Padded(0, 0, LINE_END, 0), sibling);
    }

    /// <summary>The image of the connector that leads from a row of the height to its parent.</summary>
    public static Image Connector(float pRowHeight) => new Image { Opacity = CONNECTOR_OPACITY }
        .Width(EntryConnectors.WIDTH).Height(pRowHeight).ClickThrough().Named("Connection");

    /// <summary>An entry at the top of a tree, without a connector.</summary>
    public static T TopEntry<T>(T pEntry, params ReadOnlySpan<IView?> pMainLine) where T : ExpandableEntry =>
        Frame(pEntry, Row(pMainLine).Padded(Theme.GAP, 0, LINE_END, 0),
            new Widget().Width(Theme.GAP + Theme.ICON_SIZE / 2 - EntryConnectors.WIDTH / 2));

    private static T Frame<T>(T pEntry, Stack pLine, Widget pIndent) where T : ExpandableEntry
    {
        pEntry._EntryArea = pLine.MinHeight(Theme.ROW_HEIGHT).Gap(Theme.GAP + 4).Named("Line");
        pEntry._EntryArea.HoverTint = Theme.HOVER;
        pEntry._ExpandSensor = pEntry._EntryArea;
        pEntry._DetailsArea = new DetailsColumn();
        pEntry._DetailsRoot = Column().Gap(0).Named(DetailsColumn.OWN_ROOT).Holding(pEntry._DetailsArea);
        pEntry._ChildrenArea = Column().Gap(0).Named("Children");
        pEntry._ExpandArea = Column(pEntry._ChildrenArea).Named("Expand");
        var body = Row(pIndent, Column(pEntry._DetailsRoot, pEntry._ExpandArea).Gap(0).Flexible()).Gap(0);
        body.ItemAlign = Align.Stretch;
        return pEntry.Hosting(Column(pEntry._EntryArea, body).Gap(0).Named(typeof(T).Name));
    }
}
