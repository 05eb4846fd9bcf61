/*
 * Checks the static geometry of Planet: distances, shifted coordinates, positions on the sphere
 * and longitude ranges are compared with values that can be worked out by hand.
 */
using System.Numerics;

namespace Tarq.Shared.Tests;

public class PlanetTests
{
    private static float Radius => TarqData.PlanetRadiusReal;

    /// <summary>
    /// At latitude 60 a degree of longitude is half as long as at the equator, so 10 to 11 gives
    /// 0.5 degrees; 179 to -179 gives 2, not 358.
    /// </summary>
    [Theory]
    [InlineData(179f, 0f, -179f, 0f, 2f)]
    [InlineData(10f, 20f, 10f, 23f, 3f)]
    [InlineData(10f, 60f, 11f, 60f, 0.5f)]
    public void Both_distances_agree_nearby_and_across_the_date_line(
        float pLon1, float pLat1, float pLon2, float pLat2, float pDegreesApart)
    {
        var (from, to) = (new PlanetaryCoord(pLon1, pLat1), new PlanetaryCoord(pLon2, pLat2));
        var expected = Planet.ToRadians(pDegreesApart) * Radius;

        Assert.Equal(expected, Planet.GetGreatCircleDistance(from, to, Radius), 0.05f);
        Assert.Equal(expected, Planet.GetGreatCircleDistanceHaversine(from, to, Radius), 0.05f);
    }

    [Fact]
    public void A_place_moved_by_metres_lies_that_far_to_the_east_and_north()
    {
        var start = new PlanetaryCoord(pLon: 10, pLat: 45);

        var moved = Planet.GetTranslatedCoordDouble(start, new Vector2(3000, 4000), Radius);

        Assert.True(moved is { Lon: > 10, Lat: > 45 });
        // An offset of 3000 and 4000 metres spans 5000, yet 5 is expected, so Radius and the
        // distances are in kilometres.
        Assert.Equal(5, Planet.GetGreatCircleDistanceHaversine(start, moved, Radius), 0.01f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 2f)]
    [InlineData(90f, 0f, 0f, 2f, 0f)]
    [InlineData(0f, 90f, -2f, 0f, 0f)]
    public void North_is_up_and_east_lies_toward_negative_x(float pLat, float pLon, float pX, float pY, float pZ) =>
        Assert.Equal(0, Vector3.Distance(new Vector3(pX, pY, pZ), Planet.GetPlanetaryPosition(pLat, pLon, 2)), 1e-5f);

    [Fact]
    public void Longitudes_wrap_once()
    {
        // Only one turn is added or taken, so -550 ends at -190, still below -180.
        Assert.Equal([170f, 10f, -190f], new float[] { -190, 370, -550 }.Select(Planet.NormalizeLongitude));
        Assert.Equal([330f, 0f, 359.5f], new[] { -30, 360, 719.5f }.Select(Planet.EarthToTarqPlanetoCentricLongitude));
        // An exact match of Message needs an exception without a parameter name, which .NET would
        // append.
        Assert.Equal("Longitude out of range!",
            Assert.Throws<ArgumentOutOfRangeException>(() => Planet.EarthToTarqPlanetoCentricLongitude(720)).Message);
    }
}
