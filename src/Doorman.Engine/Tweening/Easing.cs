/*
 * Turns a tween's elapsed fraction into the factor its apply callback blends by, using stateless
 * curves picked by Ease in Easing.Apply.
 */
namespace Doorman.Engine;

public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo,
    InBack, OutBack,
    OutBounce,
}

public static class Easing
{
    /// <summary>The ease a tween gets unless told otherwise: a gentle slow-down, which suits panels and papers.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>Maps progress 0..1 to eased progress; 0 gives 0 and 1 gives 1 for every ease.</summary>
    public static float Apply(Ease ease, float t)
    {
        // Both ends are returned exactly because some curves miss them: InExpo would start at
        // 2^-10, about 0.001, and OutExpo would stop near 0.999.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float back = 1.70158f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = t - 1f; return u * u * u + 1f; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f + 4f * (t - 1f) * (t - 1f) * (t - 1f);
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            // Dips to about -0.1 near t = 0.42 before rising, so callers must accept results
            // outside 0..1.
            case Ease.InBack: return t * t * ((back + 1f) * t - back);
            // InBack mirrored: peaks at about 1.1 near t = 0.58, then settles back to 1.
            case Ease.OutBack: { var u = t - 1f; return 1f + u * u * ((back + 1f) * u + back); }
            case Ease.OutBounce: return Bounce(t);
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas that meet at 1: the first gets there at t = 1/2.75, as 7.5625 / 2.75² = 1,
    /// and the next dips to 0.75 at 1.5/2.75. Changing n, d or an offset alone makes the curve
    /// jump.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
