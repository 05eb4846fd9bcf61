/*
 * Computes the interface sounds as raw samples instead of loading recordings. Static initialisers
 * fill each property once through Tune, which adds up one Note per pitch, and every caller then
 * gets the same finished clip.
 */
namespace Tarq.Art;

/// <summary>The sounds of the interface: short, soft notes like those of a wooden bar.</summary>
public static class Sounds
{
    private const float LOUDNESS = 0.12f;
    private const float ATTACK_SECONDS = 0.004f;
    private const float NOTE_DISTANCE_SECONDS = 0.06f;
    private const float OVERTONE_SHARE = 0.2f;

    /// <summary>After this many decay times a note is too faint to click when it is cut off.</summary>
    private const float DECAYS_TO_SILENCE = 7;

    private const float D5 = 587.33f;
    private const float A5 = 880;

    public static SoundClip Click { get; } = Tune(nameof(Click), pDecaySeconds: 0.012f, A5);

    public static SoundClip DialogOpens { get; } = Tune(nameof(DialogOpens), pDecaySeconds: 0.05f, D5, A5);

    public static SoundClip DialogCloses { get; } = Tune(nameof(DialogCloses), pDecaySeconds: 0.035f, A5, D5);

    private static SoundClip Tune(string pName, float pDecaySeconds, params float[] pNotes)
    {
        // The last note starts 0.06 s after the one before it and then gets its full seven decay
        // times, so DialogOpens lasts 0.06 + 7 * 0.05 = 0.41 s.
        var seconds = (pNotes.Length - 1) * NOTE_DISTANCE_SECONDS + DECAYS_TO_SILENCE * pDecaySeconds;
        var samples = new float[(int)(seconds * SoundClip.SAMPLE_RATE)];
        foreach (var (place, hertz) in pNotes.Index())
        {
            var start = (int)(place * NOTE_DISTANCE_SECONDS * SoundClip.SAMPLE_RATE);
            // An earlier note rings on to the end of the clip, so notes overlap and have to be
            // added, not assigned.
            for (var i = start; i < samples.Length; i++)
                samples[i] += Note(hertz, (float)(i - start) / SoundClip.SAMPLE_RATE, pDecaySeconds);
        }

        return new SoundClip(pName, samples);
    }

    private static float Note(float pHertz, float pSeconds, float pDecaySeconds)
    {
        var phase = MathF.Tau * pHertz * pSeconds;
        // The decay already runs during the 4 ms rise, so a Click peaks at about e^(-4/12) = 0.72
        // of the full envelope.
        var envelope = Math.Min(1, pSeconds / ATTACK_SECONDS) * MathF.Exp(-pSeconds / pDecaySeconds);
        return LOUDNESS * envelope * (MathF.Sin(phase) + OVERTONE_SHARE * MathF.Sin(2 * phase));
    }
}
