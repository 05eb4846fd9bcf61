namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>The widths of the ranking's columns, which the header and every row share.</summary>
public static class RankingColumns
{
    public const float RANK = 64;
    public const float NAME = 240;
    public const float DAYS = 130;
    public const float FIGURE = 96;
    public const float SCORE = 200;

    // Where a large interface leaves too little room, the name and the age give way down to these widths.
    public const float NAME_MIN = 120;
    public const float DAYS_MIN = 96;

    /// <summary>The smallest type that a heading shrinks to before it ends in an ellipsis.</summary>
    public const float HEADING_FONT_MIN = 8;

    /// <summary>The smallest type that a figure shrinks to.</summary>
    public const float FIGURE_FONT_MIN = 12;

    /// <summary>An upright screen has fewer columns, and narrower ones.</summary>
    private const float UPRIGHT_SHARE = 0.8f;

    /// <summary>On an upright screen every column narrows, so that the columns that remain fit.</summary>
    public static void FitUpright(Widget? pColumn, bool pIsLandscape)
    {
        if (pColumn is null || pIsLandscape)
            return;

        pColumn.MinWidth *= UPRIGHT_SHARE;
        pColumn.PreferredWidth *= UPRIGHT_SHARE;
    }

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
