namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>The widths of the ranking's columns, which the header and every row share.</summary>
public static class RankingColumns
{
    public const float RANK = 80;
    public const float FIGURE = 96;
    public const float SCORE = 160;

    /// <summary>
    /// The name, with the age of the data beneath it, takes the room that the figures leave: the figures keep their
    /// widths, and a name that still finds too little room ends in an ellipsis.
    /// </summary>
    public const float NAME = 300;
    public const float NAME_MIN = 64;

    /// <summary>The smallest type that a heading shrinks to before it ends in an ellipsis.</summary>
    public const float HEADING_FONT_MIN = 8;

    /// <summary>
    /// The smallest type that a figure shrinks to: a rank of thousands still shows whole at the largest scale.
    /// </summary>
    public const float FIGURE_FONT_MIN = 10;

    /// <summary>The smallest type of a name before it ends in an ellipsis, and of the age beneath it.</summary>
    public const float NAME_FONT_MIN = 12;
    public const float DAYS_FONT_MIN = 12;

    /// <summary>
    /// The name's column, wide as the figures leave it; its parts take its width, whatever their text.
    /// </summary>
    public static Stack NameColumn(params ReadOnlySpan<IView?> pParts) =>
        Column(pParts).Gap(0).PreferredWidth(NAME).MinWidth(NAME_MIN).Flexible();

    /// <summary>Above the normal scale the fixed columns narrow, so that the table still fits.</summary>
    public static void KeepWidth(Widget? pColumn, float pUiScale)
    {
        if (pColumn is null || pUiScale <= 1)
            return;

        var divisor = pUiScale * 1.3f;
        pColumn.MinWidth /= divisor;
        pColumn.PreferredWidth /= divisor;
    }
}
