namespace Lib.Engine;

/// <summary>A sound in one channel: samples from -1 to 1 at <see cref="SAMPLE_RATE"/>.</summary>
public sealed record SoundClip(string Name, float[] Samples)
{
    public const int SAMPLE_RATE = 44_100;
}

/// <summary>Plays sounds through the host.</summary>
public static class Audio
{
    /// <summary>The switch for all audio. Sounds that are started while it is set are dropped.</summary>
    public static bool IsPaused { get; set; }

    /// <param name="pPitch">A factor on speed and pitch alike.</param>
    public static void Play(SoundClip? pClip, float pPitch = 1)
    {
        if (pClip is not null && !IsPaused)
            App.Host.PlaySound(pClip, pPitch);
    }
}
