/*
 * Shows and undoes the looks of a button's press stages. OnClick passes the stage just reached to
 * ShowEfxWhenShoosed, which sets a held look or starts a coroutine that plays it; OffEfxThis walks
 * back over the stages. Sprite, colour and scale have a coroutine handle each, so different kinds
 * run side by side while a new routine replaces the one in its own handle. ScaleTo also takes the
 * non-scaling child out of the button and puts it back, with its home kept in traParent.
 */
using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

// The press looks: sprite swaps and tints for 0.2 s of real time, and per-frame shrinking.
public sealed partial class Event_Button
{
    public const float FlashSeconds = 0.2f;
    private const float ScaleArrived = 0.01f;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    [NotCopied] private Routine? corScale;
    [NotCopied] private Routine? corSprite;
    [NotCopied] private Routine? corColor;

    /// <summary>
    /// Looked up on first use and then kept in dSScript; a button without the component gets one
    /// with default sizes and no sprites.
    /// </summary>
    private DataStateTouchInObj data => dSScript ??= GetComponent<DataStateTouchInObj>() ?? gameObject.AddComponent<DataStateTouchInObj>();

    /// <summary>The look of stage <paramref name="indexData"/> (1-based).</summary>
    public void ShowEfxWhenShoosed(int indexData)
    {
        // A button with no stages still reaches here with index 1, so the range check lets it fire
        // without a look.
        if (indexData < 1 || indexData > lisEfxWhenChoosed.Count) return;
        var stage = lisEfxWhenChoosed[indexData - 1];
        var autoOff = stage.typeHold == TypeHoldEfxWhenChoosed.AutoOff;
        switch (stage.typeDisplay)
        {
            case TypeDisplayEfxWhenChoosed.ChangeSprite:
                var sprites = data.GetArrSpr(indexData);
                if (autoOff) Restart(ref corSprite, FlashSprite(sprites));
                else SetSprite(sprites[1]);
                break;
            case TypeDisplayEfxWhenChoosed.ChangeColor:
                var colours = data.GetArrColor(indexData);
                if (colours.Length == 0) colours = [Color.white, Grey];
                if (autoOff) Restart(ref corColor, FlashColour(colours));
                else SetColour(colours[1]);
                break;
            case TypeDisplayEfxWhenChoosed.ChangeSizeScale:
                Restart(ref corScale, autoOff ? DownAndBack() : ScaleTo(data.sizeScaleClick, null));
                break;
            case TypeDisplayEfxWhenChoosed.ChangSizeAndColor:
                if (autoOff)
                {
                    Restart(ref corScale, DownAndBack());
                    Restart(ref corColor, FlashColour([Color.white, Grey]));
                }
                else
                {
                    // Held, this look is white and OffEfxThis leaves it grey, the reverse of
                    // ChangeColor.
                    SetColour(Color.white);
                    Restart(ref corScale, ScaleTo(data.sizeScaleClick, () => SetColour(Color.white)));
                }
                break;
        }
    }

    /// <summary>Undoes every stage's look.</summary>
    public void OffEfxThis()
    {
        for (var i = 1; i <= lisEfxWhenChoosed.Count; i++)
        {
            switch (lisEfxWhenChoosed[i - 1].typeDisplay)
            {
                case TypeDisplayEfxWhenChoosed.ChangeSprite: SetSprite(data.GetArrSpr(i)[0]); break;
                case TypeDisplayEfxWhenChoosed.ChangeColor: SetColour(Color.white); break;
                case TypeDisplayEfxWhenChoosed.ChangeSizeScale: Restart(ref corScale, ScaleTo(data.sizeScaleDefault, null)); break;
                case TypeDisplayEfxWhenChoosed.ChangSizeAndColor:
                    SetColour(Grey);
                    Restart(ref corScale, ScaleTo(data.sizeScaleDefault, () => SetColour(Grey)));
                    break;
            }
        }
    }

    /// <summary>
    /// Stops the routine in the handle before starting the next, so two never drive the same
    /// property. On an inactive button the new routine is dropped before its first step, so even
    /// its opening change is not made.
    /// </summary>
    private void Restart(ref Routine? handle, IEnumerator routine)
    {
        StopCoroutine(handle);
        handle = gameObject.activeInHierarchy ? StartCoroutine(routine) : null;
    }

    /// <summary>
    /// A missing sprite leaves the current picture in place instead of blanking the button.
    /// </summary>
    private void SetSprite(Sprite? sprite)
    {
        if (srThis != null && sprite != null) srThis.sprite = sprite;
    }

    private void SetColour(Color colour)
    {
        if (srThis != null) srThis.color = colour;
    }

    private IEnumerator FlashSprite(Sprite?[] sprites)
    {
        SetSprite(sprites[1]);
        yield return new WaitForSecondsRealtime(FlashSeconds);
        SetSprite(sprites[0]);
    }

    private IEnumerator FlashColour(Color[] colours)
    {
        SetColour(colours[1]);
        yield return new WaitForSecondsRealtime(FlashSeconds);
        SetColour(colours[0]);
    }

    private IEnumerator DownAndBack()
    {
        yield return ScaleTo(data.sizeScaleClick, null);
        // Holds the pressed size for one more frame before growing back.
        yield return null;
        yield return ScaleTo(data.sizeScaleDefault, null);
    }

    /// <summary>Uniform x and y scale towards <paramref name="goal"/> by at most the click speed per frame.</summary>
    private IEnumerator ScaleTo(float goal, Action? done)
    {
        // From 1 to 0.8 at 0.05 the scale goes 0.95, 0.9, 0.85, 0.8. The speed must be above zero:
        // at zero the loop never arrives, and a negative one makes Clamp throw.
        KeepChildSize(true);
        while (true)
        {
            var x = transform.localScale.X;
            if (MathF.Abs(x - goal) < ScaleArrived) break;
            var step = Math.Clamp(goal - x, -data.speedClick, data.speedClick);
            transform.localScale = new Vector3(x + step, x + step, 1);
            yield return null;
        }
        // Removes the remainder of under 0.01, so repeated presses do not drift.
        transform.localScale = new Vector3(goal, goal, 1);
        KeepChildSize(false);
        done?.Invoke();
    }

    /// <summary>While the button shrinks its non-scaling child waits under the button's parent.</summary>
    private void KeepChildSize(bool scaling)
    {
        if (traChildNotScale == null) return;
        if (scaling)
        {
            // A scale routine stopped midway leaves the child outside; returning here keeps
            // traParent on its real home rather than overwriting it with the button's parent.
            if (traChildNotScale.parent == transform.parent) return;
            traParent = traChildNotScale.parent;
            traChildNotScale.SetParent(transform.parent, true);
        }
        else if (traParent != null)
        {
            traChildNotScale.SetParent(traParent, true);
        }
    }
}
