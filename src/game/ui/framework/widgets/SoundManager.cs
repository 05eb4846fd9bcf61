namespace Lib.EngineComponents;

/// <summary>Plays sound effects, one as it is or one of several at a slightly varied pitch.</summary>
public sealed class SoundManager : Component
{
    public float lowPitchRange { get; set; } = 0.95f;

    public float highPitchRange { get; set; } = 1.05f;

    /// <summary>The effect that played last.</summary>
    public SoundClip? efxSource { get; private set; }

    /// <summary>Music would play here; the game has none.</summary>
    public SoundClip? musicSource { get; set; }

    public void PlaySingle(SoundClip pClip) => Play(pClip, 1);

    /// <summary>Each clip is equally likely, at a pitch drawn between the two ranges.</summary>
    public void RandomizeSfx(params SoundClip[] pClips)
    {
        var clip = pClips[Chance.Below(0, pClips.Length)];
        Play(clip, Chance.Between(lowPitchRange, highPitchRange));
    }

    private void Play(SoundClip pClip, float pPitch)
    {
        efxSource = pClip;
        Audio.Play(pClip, pPitch);
    }
}
