/*
 * Turns a layout into road point lists, each point an [x, y] pair rounded to two decimals. Land
 * picks the table by layout and leaves Fork and Trident, whose roads merge, to helpers that build
 * the common end once. Land heights are fractions of by, which a local P scales and lifts, while
 * Sea works in plain units from the bottom edge. Jitter is drawn from the caller's Random, so
 * adding, dropping or reordering a draw changes the values that follow for the same seed.
 */
namespace Valdrune.MapMaker;

/// <summary>
/// Land roads of each layout inside the box ±(bx, by) (shifted up by <paramref name="lift"/> above a sea lane),
/// each starting and ending a few units outside the view. A little jitter per map keeps two maps of one layout apart.
/// </summary>
public static class Roads
{
    public static List<float[][]> Land(Layout layout, float bx, float by, float lift, Random r)
    {
        // Shifts a by up to 0.15 units either way; it takes units, not a fraction of bx.
        float J(float a) => a + (float)(r.NextDouble() - 0.5) * 0.3f;
        // Here x is in units but y is a fraction of by: with by 4 and lift 1, y 0.5 gives 3.
        float[] P(float x, float y) => [MathF.Round(x, 2), MathF.Round(y * by + lift, 2)];
        // Takes both as fractions and jitters x only; points that two roads must share use P,
        // since separate draws would pull them apart.
        float[] Q(float fx, float y) => P(J(fx * bx), y);
        var ex = bx + 3f;
        // Mirrors the serpent about the lift height. Only that arm reads it, but the draw happens
        // for every layout.
        var flip = r.Next(2) == 0 ? 1 : -1;
        return layout switch
        {
            Layout.Serpent =>
            [
                [P(-ex, 0.35f * flip), Q(-0.6f, 0.55f * flip), Q(-0.2f, -0.35f * flip), Q(0.2f, 0.4f * flip), Q(0.6f, -0.5f * flip), P(ex, -0.25f * flip)],
            ],
            Layout.Cross =>
            [
                [P(-ex, 0.75f), Q(-0.55f, 0.55f), P(0, 0), Q(0.55f, -0.55f), P(ex, -0.75f)],
                [P(-ex, -0.75f), Q(-0.55f, -0.55f), P(0, 0), Q(0.55f, 0.55f), P(ex, 0.75f)],
            ],
            Layout.Fork => Fork(bx, by, lift, ex, J),
            Layout.Parallel =>
            [
                [P(-ex, 0.5f), Q(-0.5f, 0.62f), Q(0f, 0.45f), Q(0.5f, 0.6f), P(ex, 0.5f)],
                [P(-ex, -0.5f), Q(-0.5f, -0.4f), Q(0f, -0.58f), Q(0.5f, -0.42f), P(ex, -0.5f)],
            ],
            Layout.Switchback =>
            [
                [P(-ex, 0.64f), Q(0.45f, 0.64f), P(0.78f * bx, 0.36f), P(0.45f * bx, 0.02f), P(-0.45f * bx, -0.02f), P(-0.78f * bx, -0.34f), P(-0.45f * bx, -0.64f), P(ex, -0.64f)],
            ],
            Layout.Trident => Trident(bx, by, lift, ex, J),
            Layout.Horseshoe =>
            [
                [P(-0.55f * bx, (by + 3f) / by), P(J(-0.62f * bx), 0.25f), P(-0.38f * bx, -0.62f), P(0.38f * bx, -0.62f), P(J(0.62f * bx), 0.25f), P(0.55f * bx, (by + 3f) / by)],
                [P(-ex, 0.72f), P(J(0), 0.8f), P(ex, 0.72f)],
            ],
            Layout.Split =>
            [
                [P(-ex, 0.02f), P(-0.5f * bx, 0), Q(-0.15f, 0.6f), Q(0.15f, 0.6f), P(0.5f * bx, 0), P(ex, 0.02f)],
                [P(-ex, 0.02f), P(-0.5f * bx, 0), Q(-0.15f, -0.6f), Q(0.15f, -0.6f), P(0.5f * bx, 0), P(ex, 0.02f)],
            ],
            _ =>
            [
                [P(-ex, 0.72f), Q(-0.5f, 0.82f), Q(0f, 0.68f), Q(0.5f, 0.82f), P(ex, 0.72f)],
                [P(-ex, -0.72f), Q(-0.5f, -0.82f), Q(0f, -0.68f), Q(0.5f, -0.82f), P(ex, -0.72f)],
            ],
        };
    }

    private static List<float[][]> Fork(float bx, float by, float lift, float ex, Func<float, float> J)
    {
        float[] P(float x, float y) => [MathF.Round(x, 2), MathF.Round(y * by + lift, 2)];
        // Built once so that both roads get the same jittered points; the spread copies
        // references, so changing a point in place would move both roads.
        float[][] tail = [P(-0.05f * bx, 0.02f), P(J(0.4f * bx), -0.12f), P(J(0.7f * bx), 0.1f), P(ex, 0.05f)];
        return
        [
            [P(-ex, 0.74f), P(J(-0.55f * bx), 0.62f), .. tail],
            [P(-ex, -0.74f), P(J(-0.55f * bx), -0.62f), .. tail],
        ];
    }

    private static List<float[][]> Trident(float bx, float by, float lift, float ex, Func<float, float> J)
    {
        float[] P(float x, float y) => [MathF.Round(x, 2), MathF.Round(y * by + lift, 2)];
        // The middle road goes straight to this tail, while the outer two first close in through
        // heights 0.3 and -0.3.
        float[][] tail = [P(0.38f * bx, 0), P(J(0.7f * bx), 0.08f), P(ex, 0.05f)];
        return
        [
            [P(-ex, 0.78f), P(J(-0.45f * bx), 0.68f), P(0.05f * bx, 0.3f), .. tail],
            [P(-ex, 0.02f), P(J(-0.45f * bx), -0.04f), .. tail],
            [P(-ex, -0.78f), P(J(-0.45f * bx), -0.68f), P(0.05f * bx, -0.3f), .. tail],
        ];
    }

    /// <summary>The shipping lane just above the southern edge.</summary>
    public static float[][] Sea(float bx, float by, Random r)
    {
        // With by 4 the lane centres on -3.9 and jitter keeps it between -4.05 and -3.75.
        var y = -by + 0.1f;
        float J() => (float)(r.NextDouble() - 0.5) * 0.3f;
        // Unlike the land version, dy is an offset in units from the lane's height.
        float[] P(float x, float dy) => [MathF.Round(x, 2), MathF.Round(y + dy, 2)];
        return [P(-bx - 3, J()), P(-0.5f * bx, J()), P(0, J()), P(0.5f * bx, J()), P(bx + 3, J())];
    }
}
