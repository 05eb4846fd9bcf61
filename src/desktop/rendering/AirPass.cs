/*
 * Draws both kinds of air on one shared square, each with a shader of its own. DrawSky does
 * nothing for a view without a sky, and DrawRims skips a planet whose air the eye is in. Blending
 * and depth state are left to the caller, which SceneLayer sets beforehand.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Tarq.Desktop;

/// <summary>Draws air: the sky as seen from the ground, and the rim around a planet as seen from space.</summary>
internal sealed class AirPass(GL pGl) : IDisposable
{
    private readonly ShaderProgram mSky = new(pGl, "sky");
    private readonly ShaderProgram mRim = new(pGl, "atmosphere");
    private readonly VertexArray mSquare = new(pGl, pFirstLocation: 0);

    public void DrawSky(View pView)
    {
        if (pView.Sky is not { } sky)
            return;

        mSky.Use(pView);
        mSky.Set("uHalfView", pView.HalfView);
        mSky.Set("uShift", pView.Shift);
        mSky.Set("uZenith", sky.Zenith);
        mSky.Set("uHorizon", sky.Horizon);
        mSky.Set("uSunGlow", sky.SunGlow);
        mSquare.DrawSquare();
    }

    public void DrawRims(View pView)
    {
        foreach (var atmosphere in Stage.All<Atmosphere>())
            DrawRim(atmosphere, pView);
    }

    public void Dispose()
    {
        mSky.Dispose();
        mRim.Dispose();
        mSquare.Dispose();
    }

    private void DrawRim(Atmosphere pAir, View pView)
    {
        var centre = pAir.WorldPosition - pView.Eye;
        // Height is a share of the planet's radius: 0.05 on a radius of 100 gives 105.
        var (distance, outerRadius) = (centre.Length, pAir.PlanetRadius * (1 + pAir.Height));
        // From inside the air the sine below would reach 1 or more, and no card could cover the
        // rim.
        if (distance <= outerRadius)
            return;

        // The card touches the air's nearest point and reaches out to the lines of sight that
        // graze it. With distance 5 and outer radius 3 it lies 2 away, with a half side of 2 *
        // 0.75 = 1.5.
        var cardDistance = distance - outerRadius;
        var cardHalfSide = cardDistance * Math.Tan(Math.Asin(outerRadius / distance));
        mRim.Use(pView);
        mRim.Set("uCentre", (centre / pAir.PlanetRadius).ToFloats());
        mRim.Set("uCard", new Vector2((float)cardDistance, (float)cardHalfSide));
        mRim.Set("uColor", new Vector4(pAir.Color.R, pAir.Color.G, pAir.Color.B, pAir.Color.A));
        mRim.Set("uHeight", pAir.Height);
        mSquare.DrawSquare();
    }
}
