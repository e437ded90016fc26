/*
 * Checks Motion.MoveTowards for integers and for points, mainly that a step never passes its
 * target.
 */
using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Tests.Core;

public sealed class MotionTests
{
    /// <summary>
    /// From 10 to 0 by 4 gives 6; from 2 by the same step it would give -2, so it lands on 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3, 3)]
    [InlineData(9, 10, 3, 10)]
    [InlineData(10, 0, 4, 6)]
    [InlineData(2, 0, 4, 0)]
    [InlineData(5, 5, 4, 5)]
    public void An_int_steps_by_at_most_the_step_and_lands_on_the_target(int from, int to, int step, int expected) =>
        Assert.Equal(expected, Motion.MoveTowards(from, to, step));

    /// <summary>
    /// The way to (3, 4) is 5 long, so a step of 1 gives (0.6, 0.8). Equal points have length zero
    /// and must not yield NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 4f, 1f, 0.6f, 0.8f)]
    [InlineData(0f, 0f, 3f, 4f, 5f, 3f, 4f)]
    [InlineData(0f, 0f, 3f, 4f, 9f, 3f, 4f)]
    [InlineData(1f, 1f, 1f, 1f, 0.5f, 1f, 1f)]
    public void A_point_moves_along_the_line_without_overshooting(float fx, float fy, float tx, float ty, float step, float ex, float ey)
    {
        var flat = Motion.MoveTowards(new Vector2(fx, fy), new Vector2(tx, ty), step);
        var deep = Motion.MoveTowards(new Vector3(fx, fy, 0), new Vector3(tx, ty, 0), step);
        Assert.Equal(ex, flat.X, 5);
        Assert.Equal(ey, flat.Y, 5);
        Assert.Equal(new Vector3(flat, 0), deep);
    }
}
