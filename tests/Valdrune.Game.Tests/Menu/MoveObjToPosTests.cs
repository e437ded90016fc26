/*
 * These tests drive a MoveObjToPos frame by frame inside a BattleHost and read its local position
 * between frames. Mover builds a board at its parent's origin, StartMove starts the slide, and
 * Track steps the host until corMove becomes null. From the recorded x values the tests check the
 * shape of each curve, the arrival point, the callbacks and the active flags. One test instead
 * calls the static ReversePath directly.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Menu;

/// <summary>The board mover: its three curves, the toggle, and what is hidden at the end.</summary>
[Collection(BattleCollection.Name)]
public sealed class MoveObjToPosTests : IDisposable
{
    /// <summary>
    /// The target differs from the start only on x, so recording X is enough to follow the whole
    /// move, and the distance is 4 in every worked number below.
    /// </summary>
    private static readonly Vector3 Out = new(4, 0, 0);
    private readonly BattleHost b = new();

    public void Dispose() => b.Dispose();

    /// <summary>
    /// The board stays inactive until its fields are set, so anything the component does on
    /// activation already sees the curve, speed and target. The parent is needed because one finish
    /// mode hides it.
    /// </summary>
    private static MoveObjToPos Mover(TypeMoving curve, TypeMoveFnish finish = TypeMoveFnish.thisObjOff, float speed = 0.3f)
    {
        var parent = new GameObject("Parent");
        var go = new GameObject("Board");
        go.transform.SetParent(parent.transform, false);
        go.SetActive(false);
        var mover = go.AddComponent<MoveObjToPos>();
        mover.typeMoveObj = new TypeMoveObj { typeMoving = curve, typeMoveFinish = finish };
        mover.speedMove = speed;
        mover.posTarget = Out;
        go.SetActive(true);
        return mover;
    }

    /// <summary>The x after the move's first step (taken when it starts) and after every frame until it ends.</summary>
    private List<float> Track(MoveObjToPos mover, int frames = 300)
    {
        // StartMove has already taken one step, so the list begins with that position rather than
        // 0. The loop also gives up after `frames` steps, so a caller that needs a finished move
        // must check corMove itself.
        var xs = new List<float> { mover.transform.localPosition.X };
        for (var i = 0; i < frames && mover.corMove != null; i++)
        {
            b.Step();
            xs.Add(mover.transform.localPosition.X);
        }
        return xs;
    }

    /// <summary>
    /// The last two rows use speeds of 1 and above, where one step can cover the whole distance or
    /// overshoot it; the move must still settle on the target.
    /// </summary>
    [Theory]
    [InlineData(TypeMoving.typeLerp, 0.3f)]
    [InlineData(TypeMoving.typeMoveToWar, 0.3f)]
    [InlineData(TypeMoving.typeLerpReverse, 0.3f)]
    [InlineData(TypeMoving.typeLerp, 1f)]
    [InlineData(TypeMoving.typeLerpReverse, 5f)]
    public void Every_curve_ends_on_its_target_and_calls_back(TypeMoving curve, float speed)
    {
        var mover = Mover(curve, TypeMoveFnish.noOff, speed);
        GameObject? calledWith = null;
        var finished = 0;
        mover.evenWhenMoveFinish.Add(() => finished++);
        mover.StartMove(true, go => calledWith = go, false);
        var xs = Track(mover);
        Assert.Null(mover.corMove);
        Assert.True(Vector3.Distance(mover.transform.localPosition, Out) <= mover.epsilon, $"ended at {mover.transform.localPosition}");
        Assert.Same(mover.gameObject, calledWith);
        Assert.Equal(1, finished);
        Assert.True(mover.gameObject.activeSelf);
        // Each position is paired with the next one, so a curve that overshoots and swings back
        // fails here; 1e-5 only allows for float rounding.
        Assert.All(xs.Zip(xs.Skip(1)), p => Assert.True(p.Second >= p.First - 1e-5f));
    }

    [Fact]
    public void The_curves_differ_in_where_they_are_fast()
    {
        // Prepending 0 makes the step taken inside StartMove count: positions 1.2 and 2.0 give
        // steps 1.2 and 0.8. Differences up to 1e-6 are dropped, so a frame without movement does
        // not become the last step.
        static float[] Steps(List<float> xs) => xs.Prepend(0f).Zip(xs, (a, c) => c - a).Where(d => d > 1e-6f).ToArray();
        var lerp = Steps(Track(Start(TypeMoving.typeLerp)));
        var even = Steps(Track(Start(TypeMoving.typeMoveToWar)));
        var reverse = Steps(Track(Start(TypeMoving.typeLerpReverse)));
        Assert.Equal(4 * 0.3f, lerp[0], 4);
        Assert.True(lerp[0] > lerp[^1] * 10);
        // The last step is left out because 4 is not a multiple of 0.3: thirteen full steps reach
        // 3.9 and only 0.1 remains.
        Assert.All(even[..^1], s => Assert.Equal(0.3f, s, 4));
        Assert.True(reverse[^1] > reverse[0] * 10);
        Assert.Equal(4 * 0.3f, reverse[^1], 2);
    }

    private MoveObjToPos Start(TypeMoving curve)
    {
        var mover = Mover(curve, TypeMoveFnish.noOff);
        mover.StartMove(false, null, false);
        return mover;
    }

    [Fact]
    public void The_reverse_path_starts_on_the_destination_and_ends_near_the_start()
    {
        // Each point keeps 0.7 of the distance before it, 4, 2.8, 1.96 and so on, and the path
        // stops at the first point closer than 0.01. With speed 0 no point would ever come closer,
        // so the path must be the destination alone.
        var path = MoveObjToPos.ReversePath(Vector3.Zero, Out, 0.3f, 0.01f);
        Assert.Equal(Out, path[0]);
        Assert.True(path[^1].Length() < 0.01f);
        Assert.True(path[^2].Length() >= 0.01f);
        Assert.Equal([Out], MoveObjToPos.ReversePath(Vector3.Zero, Out, 0f, 0.01f));
    }

    [Fact]
    public void Two_toggles_slide_out_and_back_and_the_second_interrupts_the_first()
    {
        var mover = Mover(TypeMoving.typeLerp, TypeMoveFnish.noOff);
        mover.StartMove(false, null, false);
        // Three frames leave the board clearly between both ends, so the next StartMove has to
        // turn a running move round instead of starting from rest.
        b.Step(3);
        var midway = mover.transform.localPosition.X;
        Assert.InRange(midway, 0.5f, 3.9f);
        mover.StartMove(false, null, false);
        Track(mover);
        Assert.True(mover.IsNearestPosThisWhenNotMove());
        // The return only ends near the rest position, so the board is put exactly on it before
        // the third start sends it out again.
        mover.SetPosEqualPosThisWhenNotMove();
        mover.StartMove(false, null, false);
        Track(mover);
        Assert.True(mover.IsNearestPosTarget());
    }

    /// <summary>
    /// thisObjOff hides the board only when isOff is true, as rows two and three show. With
    /// parrentOff the board's own activeSelf stays true, because that flag ignores an inactive
    /// parent.
    /// </summary>
    [Theory]
    [InlineData(TypeMoveFnish.noOff, true, true, true)]
    [InlineData(TypeMoveFnish.thisObjOff, false, true, true)]
    [InlineData(TypeMoveFnish.thisObjOff, true, false, true)]
    [InlineData(TypeMoveFnish.parrentOff, true, true, false)]
    public void The_finish_hides_only_what_was_asked(TypeMoveFnish finish, bool isOff, bool selfShown, bool parentShown)
    {
        var mover = Mover(TypeMoving.typeMoveToWar, finish, 1f);
        mover.StartMove(isOff, null, false);
        Track(mover);
        Assert.Equal(selfShown, mover.gameObject.activeSelf);
        Assert.Equal(parentShown, mover.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void A_hidden_board_moves_only_when_sure()
    {
        // The third argument of StartMove decides: with false a hidden board is left alone and
        // corMove stays null, with true it is activated first and then moves.
        var mover = Mover(TypeMoving.typeLerp, TypeMoveFnish.noOff);
        mover.gameObject.SetActive(false);
        mover.StartMove(false, null, false);
        mover.StartMoveFromPosOrigin(false, null);
        Assert.Null(mover.corMove);
        mover.StartMove(false, null, true);
        Assert.True(mover.gameObject.activeSelf);
        Track(mover);
        Assert.True(mover.IsNearestPosTarget());
    }

    [Fact]
    public void A_watched_object_ends_the_move_at_its_first_step()
    {
        var mover = Mover(TypeMoving.typeLerp, TypeMoveFnish.noOff);
        var calls = 0;
        // The watched object exists throughout, and that ends the move before the board leaves 0.
        // The callback still comes, once even over three frames, and the reference is cleared so
        // that it cannot stop a later move.
        mover.SetCheckObjTargetLife(new GameObject("Watched"));
        mover.StartMove(false, _ => calls++, false);
        b.Step(3);
        Assert.Equal(1, calls);
        Assert.Null(mover.objTargetToCheck);
        Assert.Equal(0f, mover.transform.localPosition.X);
    }
}
