namespace Tarq.Client;

/// <summary>How the pane is laid out.</summary>
public enum GuiMode
{
    Undefined,
    None,
    TitleBarBroad,
    TitleBarNarrow,
    DetailsFull,
    Details2Columns,
    DetailsLeftHalfOnly,
    DetailsTopHalfOnly,
}
