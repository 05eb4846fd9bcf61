/*
 * Builds the ground's triangles over a lattice of points: for each point mMarkers tells which half
 * of which pass made its vertex, mVertexIndices where that vertex sits, and mIndices collects the
 * triangles. RunPass first fills and joins the ring at half the step, then adds and joins the
 * coarser points at the full step. Vertices come before cells in both halves, since the joins
 * choose cells by their corners' markers. Passes must run upwards from 0, because each looks for
 * the marker that the one before it left.
 */
namespace Tarq.Client.ViewController;

// The passes of the level of detail. Pass p samples every 2^p-th lattice point out to its range; first it completes
// a ring of the finer points, so that the finer region ends on the coarser lattice, and it closes the T-junctions
// where a coarse edge meets finer ones with thin triangles, so that the ground has no cracks.
public sealed partial class GridSubTileVC
{
    /// <summary>The corners of a cell, as (latitude, longitude) steps from its south-west corner A.</summary>
    private static readonly (int Lat, int Lon)[] NINE_POINTS =
        [(0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2), (2, 0), (2, 1), (2, 2)];

    /// <summary>
    /// Pass p marks its ring vertices 2p and its coarse ones 2p + 1: pass 0 gives 1, pass 1 gives 2
    /// and 3, pass 2 gives 4 and 5. Marker 0 is left to mean that a point has no vertex.
    /// </summary>
    private void RunPass(int pPass)
    {
        var step = 1 << pPass;
        var half = step / 2;
        // Pass 0 has no finer mesh to meet, and its half is 0, with which the loops of
        // JoinFinerRing would never advance.
        if (pPass >= 1)
        {
            var made = CompleteFinerRing(step, half, (byte)(2 * pPass));
            GridLog.InfoWithTime(".........pass {1}a: created {2} vertices ({0} s)", pPass, made);
            var cells = JoinFinerRing(half, (byte)(2 * pPass));
            GridLog.InfoWithTime(".........pass {1}a: created {2} triangles ({0} s)", pPass, 2 * cells);
        }

        var madeCoarse = AddCoarserPoints(step, (byte)(2 * pPass + 1), MeshRanges[pPass]);
        GridLog.InfoWithTime(".........pass {1}b: created {2} vertices ({0} s)", pPass, madeCoarse);
        var (coarseCells, transitions) = JoinCoarserCells(pPass, step, half);
        GridLog.InfoWithTime(
            ".........pass {1}b: created {2} triangles & {3} transition triangles ({0} s)", pPass, 2 * coarseCells,
            transitions);
    }

    /// <summary>Fills every block of this pass that the previous pass reached into but did not finish.</summary>
    private int CompleteFinerRing(int pStep, int pHalf, byte pMarker)
    {
        var made = 0;
        // A block reaches from i to i + pStep, so both face counts must be multiples of pStep for
        // its far points to stay on the lattice.
        for (var i = 0; i < mLatFaces; i += pStep)
        {
            for (var j = 0; j < mLonFaces; j += pStep)
            {
                var points = NINE_POINTS.Select(point => (i + point.Lat * pHalf, j + point.Lon * pHalf)).ToList();
                // One less than pMarker is the previous pass's coarse marker, as 3 is for 4. New
                // points get pMarker itself, so filling one block does not make its neighbours
                // count as touched.
                var isTouched = points.Any(point => MarkerAt(point.Item1, point.Item2) == pMarker - 1);
                if (!isTouched || points.All(point => HasVertex(point.Item1, point.Item2)))
                    continue;

                foreach (var (lat, lon) in points.Where(point => !HasVertex(point.Item1, point.Item2)))
                {
                    CreateVertexAt(lat, lon, pMarker);
                    made++;
                }
            }
        }

        return made;
    }

    private int JoinFinerRing(int pHalf, byte pMarker)
    {
        var cells = 0;
        for (var i = 0; i < mLatFaces; i += pHalf)
        {
            for (var j = 0; j < mLonFaces; j += pHalf)
            {
                var corners = CellCorners(i, j, pHalf);
                // A corner made in this ring shows that the cell is new. Cells with older corners
                // only are passed over, or those already joined would be drawn twice.
                if (corners.All(corner => HasVertex(corner.Lat, corner.Lon))
                    && corners.Any(corner => MarkerAt(corner.Lat, corner.Lon) == pMarker))
                {
                    AddCell(i, j, pHalf);
                    cells++;
                }
            }
        }

        return cells;
    }

    private int AddCoarserPoints(int pStep, byte pMarker, float pRange)
    {
        var made = 0;
        // The bounds are inclusive, unlike those of the cell loops, because n faces have n + 1
        // points.
        for (var i = 0; i <= mLatFaces; i += pStep)
        {
            for (var j = 0; j <= mLonFaces; j += pStep)
            {
                // A vertex that exists keeps its marker, by which JoinCoarserCells tells the ring
                // from the coarse points.
                if (HasVertex(i, j) || !IsWithinRange(i, j, pRange))
                    continue;

                CreateVertexAt(i, j, pMarker);
                made++;
            }
        }

        return made;
    }

    private (int Cells, int Transitions) JoinCoarserCells(int pPass, int pStep, int pHalf)
    {
        var (fine, coarse) = ((byte)(2 * pPass), (byte)(2 * pPass + 1));
        var (cells, transitions) = (0, 0);
        for (var i = 0; i < mLatFaces; i += pStep)
        {
            for (var j = 0; j < mLonFaces; j += pStep)
            {
                var corners = CellCorners(i, j, pStep);
                if (!corners.All(corner => HasVertex(corner.Lat, corner.Lon)))
                    continue;

                // In pass 1, corners marked 3, 3, 2, 2 make a cell on the border, which is joined;
                // 1, 1, 2, 2 is a block that the ring has filled.
                var markers = corners.Select(corner => MarkerAt(corner.Lat, corner.Lon)).ToList();

                // A cell that the finer mesh covers already has no corner of this pass.
                var isNew =
                    markers.All(marker => marker == coarse) || (markers.Contains(coarse) && markers.Contains(fine));
                if (!isNew)
                    continue;

                AddCell(i, j, pStep);
                cells++;
                // In pass 0 an edge's midpoint would be its own first corner, as pHalf is 0.
                if (pPass >= 1)
                    transitions += AddTransitions(i, j, pStep, pHalf);
            }
        }

        return (cells, transitions);
    }

    /// <summary>One thin triangle along each edge whose midpoint belongs to the finer mesh next door.</summary>
    private int AddTransitions(int pI, int pJ, int pStep, int pHalf)
    {
        var (a, b, c, d) =
            (IndexAt(pI, pJ), IndexAt(pI, pJ + pStep), IndexAt(pI + pStep, pJ), IndexAt(pI + pStep, pJ + pStep));
        (int Lat, int Lon, int First, int Second, bool IsMiddleLast)[] edges =
        [
            (pI, pJ + pHalf, a, b, true),
            (pI + pHalf, pJ, a, c, false),
            (pI + pHalf, pJ + pStep, b, d, true),
            (pI + pStep, pJ + pHalf, c, d, false),
        ];

        var added = 0;
        foreach (var (lat, lon, first, second, isMiddleLast) in edges.Where(edge => HasVertex(edge.Lat, edge.Lon)))
        {
            var middle = IndexAt(lat, lon);
            // The triangle runs along the shared edge against the coarse cell's direction, which
            // keeps their fronts on the same side: AddCell goes from D to B, this one from B to D.
            mIndices.AddRange(isMiddleLast ? [first, second, middle] : [first, middle, second]);
            added++;
        }

        return added;
    }

    /// <summary>Two triangles, A-C-D and A-D-B, whose fronts face away from the planet.</summary>
    private void AddCell(int pI, int pJ, int pSize)
    {
        var (a, b) = (IndexAt(pI, pJ), IndexAt(pI, pJ + pSize));
        var (c, d) = (IndexAt(pI + pSize, pJ), IndexAt(pI + pSize, pJ + pSize));
        mIndices.AddRange([a, c, d, a, d, b]);
    }

    private static (int Lat, int Lon)[] CellCorners(int pI, int pJ, int pSize) =>
        [(pI, pJ), (pI, pJ + pSize), (pI + pSize, pJ), (pI + pSize, pJ + pSize)];

    private bool IsWithinRange(int pLatIndex, int pLonIndex, float pRange)
    {
        // Longitude goes first here, while the lattice methods take latitude first.
        var coord = new PlanetaryCoord(
            (float)(SubTileArea.LonMin + pLonIndex * mLonStep), (float)(SubTileArea.LatMin + pLatIndex * mLatStep));
        return Planet.IsWithinRange(Center, coord, PlanetRadiusReal, pRange, pHighPrecision: false);
    }

    /// <summary>
    /// Row by row, with mLonFaces + 1 points to a row: with 4 faces, (2, 3) is 13. A longitude
    /// index of 5 would land on the next row's first point.
    /// </summary>
    private int LatticeIndex(int pLatIndex, int pLonIndex) => pLatIndex * (mLonFaces + 1) + pLonIndex;

    private void CreateVertexAt(int pLatIndex, int pLonIndex, byte pMarker)
    {
        var (lat, lon) = (SubTileArea.LatMin + pLatIndex * mLatStep, SubTileArea.LonMin + pLonIndex * mLonStep);
        CreateVertex(lat, lon, mVertexIndices, mMarkers, mVertices, pMarker, LatticeIndex(pLatIndex, pLonIndex));
    }

    private bool HasVertex(int pLatIndex, int pLonIndex) => MarkerAt(pLatIndex, pLonIndex) != 0;

    private byte MarkerAt(int pLatIndex, int pLonIndex) => mMarkers[LatticeIndex(pLatIndex, pLonIndex)];

    /// <summary>
    /// Means something only where HasVertex holds, which the callers check before they build
    /// triangles.
    /// </summary>
    private int IndexAt(int pLatIndex, int pLonIndex) => mVertexIndices[LatticeIndex(pLatIndex, pLonIndex)];
}
