namespace Lib.Engine;

/// <summary>
/// A source of particles. Their paths follow from the clock alone, so one that is out of sight costs nothing.
/// </summary>
public sealed class Particles(string pName, ParticleStyle pStyle) : Spatial(pName)
{
    private static int sSourceCount;

    private readonly int mSeed = sSourceCount++;
    private double mStartedAt;
    private double mStoppedAt = double.NegativeInfinity;

    public ParticleStyle Style { get; } = pStyle;

    public bool IsPlaying => double.IsPositiveInfinity(mStoppedAt);

    /// <summary>The ball in the world that no particle leaves.</summary>
    public Ball Bounds
    {
        get
        {
            var speed = Style.Velocity.Length + 2 * Style.Spread + Style.Acceleration.Length * Style.Lifetime / 2;
            var reach = speed * Style.Lifetime + Math.Max(Style.StartSize, Style.EndSize);
            return new Ball(WorldPosition, reach * World.LargestScale);
        }
    }

    public void Play()
    {
        if (!IsPlaying)
            (mStartedAt, mStoppedAt) = (Clock.Seconds, double.PositiveInfinity);
    }

    /// <summary>Gives off no more particles; those under way live out their time.</summary>
    public void Stop() => mStoppedAt = Math.Min(mStoppedAt, Clock.Seconds);

    /// <summary>The particles under way, in the world, oldest first.</summary>
    public IEnumerable<Puff> Alive()
    {
        var first = Math.Ceiling(Math.Max(0, Clock.Seconds - Style.Lifetime - mStartedAt) * Style.PerSecond);
        var end = (Math.Min(Clock.Seconds, mStoppedAt) - mStartedAt) * Style.PerSecond;
        for (var number = (long)first; number < end; number++)
            yield return Particle(number, Clock.Seconds - mStartedAt - number / Style.PerSecond);
    }

    private Puff Particle(long pNumber, double pAge)
    {
        var velocity =
            Style.Velocity + new Vec3(Jitter(pNumber, 0), Jitter(pNumber, 1), Jitter(pNumber, 2)) * Style.Spread;
        var position = (velocity + Style.Acceleration * (pAge / 2)) * pAge;
        var life = pAge / Style.Lifetime;
        var size = double.Lerp(Style.StartSize, Style.EndSize, life) * World.LargestScale;
        return new Puff(World.Point(position), size, Color.Lerp(Style.StartColor, Style.EndColor, (float)life));
    }

    /// <summary>From -1 to 1, and always the same for one particle and axis.</summary>
    private double Jitter(long pNumber, int pAxis) => HashCode.Combine(mSeed, pNumber, pAxis) / (double)int.MaxValue;
}
