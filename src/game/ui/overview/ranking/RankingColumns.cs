namespace Tarq.Client;

/// <summary>The widths of the ranking's columns, which the header and every row share.</summary>
public static class RankingColumns
{
    public const float RANK = 90;
    public const float ORGANIZATION = 48;
    public const float NAME = 280;
    public const float DAYS = 170;
    public const float FIGURE = 130;
    public const float SCORE = 150;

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
