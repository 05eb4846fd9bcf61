using static Tarq.Art.TarqTiles;

namespace Tarq.Art;

/// <summary>
/// The ground under each pixel of a tile, north row first, with a margin of one pixel for slopes. The outermost pixels
/// lie on the tile's edges, so that neighbours agree there.
/// </summary>
internal sealed class TileSurvey
{
    private const float LAT_STEP = DEGREES / (RESOLUTION - 1f);
    private const int WIDTH_STEP = 64;

    private readonly int mNorth;
    private readonly int mWest;
    private readonly Ground[,] mGround;

    public TileSurvey(int pSouth, int pWest)
    {
        (mNorth, mWest) = (pSouth + DEGREES, pWest);

        // Meridians close in towards the poles, where fewer columns are just as sharp.
        var widest = float.CosPi(Math.Clamp(0, pSouth, mNorth) / 180f);
        Width = (int)MathF.Ceiling(widest * RESOLUTION / WIDTH_STEP) * WIDTH_STEP;

        mGround = new Ground[RESOLUTION + 2, Width + 2];
        for (var row = -1; row <= RESOLUTION; row++)
        {
            for (var column = -1; column <= Width; column++)
                mGround[row + 1, column + 1] = TarqSurface.At(PlaceAt(column, row));
        }
    }

    public int Width { get; }

    private float LonStep => DEGREES / (Width - 1f);

    public ref readonly Ground this[int pColumn, int pRow] => ref mGround[pRow + 1, pColumn + 1];

    public Vector3 PlaceAt(int pColumn, int pRow) => Sphere.At(LatitudeOf(pRow), mWest + pColumn * LonStep);

    /// <summary>How the ground rises to the east and to the north, in metres per planet radius.</summary>
    public Vector2 RiseAt(int pColumn, int pRow)
    {
        var narrowing = Math.Max(0.001f, float.CosPi(LatitudeOf(pRow) / 180));
        var east = this[pColumn + 1, pRow].Height - this[pColumn - 1, pRow].Height;
        var north = this[pColumn, pRow - 1].Height - this[pColumn, pRow + 1].Height;
        return new Vector2(east / (LonStep * narrowing), north / LAT_STEP) / float.DegreesToRadians(2);
    }

    /// <summary>How many metres a spot stands above the mean of its four neighbours.</summary>
    public float ReliefAt(int pColumn, int pRow) => this[pColumn, pRow].Height
        - (this[pColumn - 1, pRow].Height + this[pColumn + 1, pRow].Height
            + this[pColumn, pRow - 1].Height + this[pColumn, pRow + 1].Height) / 4;

    private float LatitudeOf(int pRow) => mNorth - pRow * LAT_STEP;
}
