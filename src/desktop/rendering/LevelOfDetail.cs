namespace Tarq.Desktop;

/// <summary>Which of a mesh's coarser versions to draw for the pixels that it spans.</summary>
internal static class LevelOfDetail
{
    /// <summary>The coarser versions leave out faces that would be less than a pixel at these sizes.</summary>
    private const double COARSE_BELOW_PIXELS = 50;

    private const double COARSEST_BELOW_PIXELS = 25;

    public static Mesh For(Mesh pMesh, double pPixels) => pPixels switch
    {
        >= COARSE_BELOW_PIXELS => pMesh,
        >= COARSEST_BELOW_PIXELS => pMesh.Coarse ?? pMesh,
        _ => Coarsest(pMesh),
    };

    /// <summary>A shadow's edge is soft: it needs no more than the coarse version.</summary>
    public static Mesh ForShadow(Mesh pMesh, double pTexels) =>
        pTexels >= COARSEST_BELOW_PIXELS ? pMesh.Coarse ?? pMesh : Coarsest(pMesh);

    private static Mesh Coarsest(Mesh pMesh) => pMesh.Coarse?.Coarse ?? pMesh.Coarse ?? pMesh;
}
