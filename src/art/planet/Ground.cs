namespace Tarq.Art;

/// <summary>One spot of Tarq: its height, and what lies there. Apart from the height, values run from 0 to 1.</summary>
public struct Ground
{
    /// <summary>In metres.</summary>
    public float Height;

    /// <summary>Old, cratered upland rather than young plain.</summary>
    public float Upland;

    /// <summary>Bare volcanic rock and its dark sand.</summary>
    public float Basalt;

    /// <summary>Pale dust thrown out of young craters.</summary>
    public float Ejecta;

    /// <summary>Layered rock laid open in canyon walls.</summary>
    public float Strata;

    /// <summary>The crust that vanished lakes left behind.</summary>
    public float Salt;

    public float Ice;
}
