using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The no-connection notice: the text on an opaque black plate, held for 2.468 s of real time and then faded
/// out by 0.02 a frame. Showing it again restarts it. Lives on an object that stays shown; its two parts hide.
/// </summary>
public sealed class InternetNotice : Behaviour
{
    public const string Message = "You need to connect internet.";
    public static InternetNotice? Instance;

    public TextMesh? text;
    public SpriteRenderer? background;
    [NotCopied] private Routine? fade;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    public void Show()
    {
        if (text == null || background == null) return;
        text.gameObject.SetActive(false);
        text.gameObject.SetActive(true);
        text.text = Message;
        text.color = text.color with { a = 1 };
        background.color = Color.black;
        background.gameObject.SetActive(true);
        StopCoroutine(fade);
        fade = StartCoroutine(Fade(text, background));
    }

    private static IEnumerator Fade(TextMesh text, SpriteRenderer background)
    {
        yield return new WaitForSecondsRealtime(2.468f);
        while (true)
        {
            var a = text.color.a - 0.02f;
            if (a < 0) a = 0;
            text.color = text.color with { a = a };
            background.color = background.color with { a = a };
            if (a <= 0)
            {
                text.gameObject.SetActive(false);
                background.gameObject.SetActive(false);
                yield break;
            }
            yield return null;
        }
    }
}
