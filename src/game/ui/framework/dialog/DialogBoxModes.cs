namespace Lib.EngineComponents;

/// <summary>How wide the dialog is and where it stands across the screen.</summary>
public enum DialogBoxWidthMode : byte
{
    HalfCenter = 0,
    HalfLeft = 1,
    HalfRight = 2,
    Normal = 3,
    Broad = 4,
    Max = 5,
}

/// <summary>
/// How high the dialog is and where it stands; the first three follow the content, the others scroll it.
/// </summary>
public enum DialogBoxHeightMode : byte
{
    FlexCenter = 0,
    FlexTop = 1,
    FlexBottom = 2,
    FixedHalfCenter = 3,
    FixedHalfTop = 4,
    FixedHalfBottom = 5,
    FixedMax = 6,
}
