namespace Lib.Engine;

/// <summary>Where something goes in more room than it needs. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

internal static class AlignExtensions
{
    public static float Offset(this Align pAlign, float pSpareRoom) => pAlign switch
    {
        Align.Center => pSpareRoom / 2,
        Align.End => pSpareRoom,
        _ => 0,
    };
}
