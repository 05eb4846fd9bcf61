namespace Lib.EngineComponents;

/// <summary>
/// The details area of an entry: indented beneath the entry's line, and out to the edges where it stands in the
/// column of its own that the two-column layout gives it.
/// </summary>
internal sealed class DetailsColumn : Stack
{
    public const string OWN_ROOT = "DetailsRoot";

    private const float INDENT = Theme.ICON_SIZE + 2 * Theme.GAP;

    private static readonly Insets INDENTED = new(INDENT, Theme.GAP, Theme.GAP, Theme.WIDE_GAP);
    private static readonly Insets IN_OWN_COLUMN = new(Theme.WIDE_GAP, Theme.WIDE_GAP, Theme.WIDE_GAP, Theme.WIDE_GAP);

    public DetailsColumn() : base(pIsRow: false) => (Gap, Name, Padding) = (0, "Details", INDENTED);

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        Padding = Parent is null or { Name: OWN_ROOT } ? INDENTED : IN_OWN_COLUMN;
    }
}
