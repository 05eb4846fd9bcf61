namespace Lib.EngineComponents;

/// <summary>Scales the parts of a line by a step: sizes of boxes, and font sizes to whole numbers.</summary>
internal static class LineScaling
{
    public static void ScaleBox(Widget pBox, float pStep)
    {
        (pBox.MinWidth, pBox.MinHeight) = (pBox.MinWidth * pStep, pBox.MinHeight * pStep);
        pBox.PreferredWidth *= pStep;
        pBox.PreferredHeight *= pStep;
    }

    public static void ScaleText(Label? pText, float pStep)
    {
        if (pText is null)
            return;

        pText.FontSize = MathF.Round(pText.FontSize * pStep, MidpointRounding.ToEven);
        if (pText.MinFontSize is { } least)
            pText.MinFontSize = MathF.Round(least * pStep, MidpointRounding.ToEven);
        pText.MinHeight *= pStep;
        pText.PreferredHeight *= pStep;
    }
}
