using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Menu;

/// <summary>
/// A menu button with one or two press stages. Each accepted press moves to the next stage and shows its look;
/// the last stage fires <see cref="eventOffEfxButton"/> then <see cref="myEvent"/> and starts over. A second
/// stage only counts when no other button was pressed in between.
/// </summary>
public sealed partial class Event_Button : Behaviour
{
    public TypeClick typeClick = TypeClick.ClickDown;
    /// <summary>A child that keeps its size while the button shrinks.</summary>
    public Transform? traChildNotScale;
    public List<TypeEfxWhenChoosed> lisEfxWhenChoosed = new();
    /// <summary>The open board kinds under which the button may be pressed.</summary>
    public TypePobup[] arrCanTypeClick = [TypePobup.None];
    [NotCopied] public readonly List<Action> myEvent = new();
    /// <summary>Fired just before <see cref="myEvent"/>; usually undoes the looks of this and sibling buttons.</summary>
    [NotCopied] public readonly List<Action> eventOffEfxButton = new();

    [NotCopied] public DataStateTouchInObj? dSScript;
    [NotCopied] public SpriteRenderer? srThis;
    /// <summary>The stage reached.</summary>
    [NotCopied] public int indexTouch;
    /// <summary>The stages needed to fire.</summary>
    [NotCopied] public int targetTouch = 1;
    [NotCopied] public Transform? traParent;

    /// <summary>The object of the button pressed last, in any scene.</summary>
    public static GameObject? objChoosedFirstTime;

    protected override void Awake()
    {
        dSScript = GetComponent<DataStateTouchInObj>();
        srThis = GetComponent<SpriteRenderer>();
        targetTouch = StagesOf(lisEfxWhenChoosed);
    }

    /// <summary>One per entry, except that a second entry without a look leaves one stage.</summary>
    public static int StagesOf(IReadOnlyList<TypeEfxWhenChoosed> stages) =>
        stages.Count == 2 && stages[1].typeDisplay == TypeDisplayEfxWhenChoosed.None ? 1 : stages.Count;

    public bool isCanClick() => Array.IndexOf(arrCanTypeClick, ControlClickPobup.GetPobupDisplaying()) >= 0;

    /// <summary>A press of kind <paramref name="type"/> reaches the button.</summary>
    public void OnClick(TypeClick type)
    {
        if (!isCanClick()) return;
        var accepted = type == typeClick || (type == TypeClick.ClickUpNowSortDisplayEfx && typeClick == TypeClick.ClickUp);
        if (!accepted) return;
        indexTouch++;
        if (indexTouch > 1 && objChoosedFirstTime != gameObject) indexTouch = 1;
        ShowEfxWhenShoosed(indexTouch);
        if (indexTouch >= targetTouch)
        {
            Fire(eventOffEfxButton);
            Fire(myEvent);
            indexTouch = 0;
        }
        objChoosedFirstTime = gameObject;
    }

    private static void Fire(List<Action> actions)
    {
        foreach (var action in actions.ToArray()) action();
    }
}
