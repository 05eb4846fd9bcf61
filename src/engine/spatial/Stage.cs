namespace Lib.Engine;

/// <summary>The live 3D objects by kind, for drawing and ray casts, which then need not walk the scene.</summary>
public static class Stage
{
    private static readonly HashSet<Model> sModels = [];
    private static readonly HashSet<Particles> sParticles = [];
    private static readonly List<Fixture> sFixtures = [];

    public static IReadOnlyCollection<Model> Models => sModels;

    public static IReadOnlyCollection<Particles> Particles => sParticles;

    /// <summary>The camera that is shown: of the live ones, the last to be switched on.</summary>
    public static Camera? Camera => All<Camera>().LastOrDefault();

    public static Sunlight? Sun => All<Sunlight>().LastOrDefault();

    public static IEnumerable<T> All<T>() where T : Fixture => sFixtures.OfType<T>();

    /// <summary>The nearest point at which a ray meets the front of a solid model.</summary>
    /// <param name="pIgnored">The ray passes through this node and all below it.</param>
    public static RayHit? Cast(
        Vec3 pOrigin, Vec3 pDirection, double pMaxDistance = double.PositiveInfinity, Node? pIgnored = null)
    {
        var ray = new Ray(pOrigin, pDirection.Unit());
        RayHit? nearest = null;
        foreach (var model in sModels.Where(model => model.IsSolid && (pIgnored is null || !model.IsWithin(pIgnored))))
        {
            if (model.Cast(ray, nearest?.Distance ?? pMaxDistance) is { } distance)
                nearest = new RayHit(model, ray.At(distance), distance);
        }

        return nearest;
    }

    internal static void Track(Spatial pObject)
    {
        Track(sModels, pObject);
        Track(sParticles, pObject);
        Track(sFixtures, pObject);
    }

    private static void Track<T>(ICollection<T> pLive, Spatial pObject)
    {
        if (pObject is not T match)
            return;

        if (pObject.IsLive)
            pLive.Add(match);
        else
            pLive.Remove(match);
    }
}

public readonly record struct RayHit(Model Model, Vec3 Point, double Distance);
