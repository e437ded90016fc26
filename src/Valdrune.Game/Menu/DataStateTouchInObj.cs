using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>The sprites, sizes and speed of a menu button's press looks, one pair per stage.</summary>
public sealed class DataStateTouchInObj : Behaviour
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Ten times the first stage's look plus the second's; bookkeeping only.</summary>
    public int typeData = 1;
    public float sizeScaleClick = 0.8f;
    public float sizeScaleDefault = 1f;
    /// <summary>Scale change per frame.</summary>
    public float speedClick = 0.05f;
    public Sprite? spr1_1;
    public Sprite? spr1_2;
    public Sprite? spr2_1;
    public Sprite? spr2_2;
    public GameObject? obj1;
    public GameObject? obj2;

    /// <summary>The normal and pressed sprite of stage <paramref name="index"/> (1, else 2).</summary>
    public Sprite?[] GetArrSpr(int index) => index == 1 ? [spr1_1, spr1_2] : [spr2_1, spr2_2];

    /// <summary>White, then grey, for every stage.</summary>
    public Color[] GetArrColor(int index) => [Color.white, Grey];

    public GameObject? GetObj(int index) => index == 1 ? obj1 : obj2;
}
