namespace Lib.Engine;

/// <summary>
/// The sky as seen from the ground, where up is y, with the sun's disc and a haze that swallows what is far.
/// </summary>
public sealed class Sky(string pName = "Sky") : Fixture(pName)
{
    public Color Zenith { get; set; }

    /// <summary>Also the colour of the haze.</summary>
    public Color Horizon { get; set; }

    /// <summary>The light that spreads around the sun; black hides the sun.</summary>
    public Color SunGlow { get; set; }

    /// <summary>At this distance the haze has swallowed half of what lies behind it.</summary>
    public double HazeDistance { get; set; } = 10;
}
