using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Items;

/// <summary>
/// The heavy cannon: it loads through its row of pictures, one a second, and once loaded a touch fires its
/// sweeping blast (the firing animation's "item7Gun" part, which the enemies it touches answer themselves).
/// Half a second after the animation ends it starts loading again.
/// </summary>
public sealed class Item7 : Behaviour
{
    public const string HintKey = "Item7First";
    public const string FireParameter = "isFire";

    public GameObject? objHandTutorial;
    public SpriteRenderer? sr_LoadObj;
    public Animator? animator_This;
    public List<Sprite?> lis_SprLoad = new();
    public int sprLoadIndex;
    public bool isCheckLoadFinish;
    public string pauseItem7 = "PauseItem7";

    protected override void Start()
    {
        transform.localScale = new System.Numerics.Vector3(1, 1, 1);
        StartLoading();
    }

    private void StartLoading()
    {
        sr_LoadObj?.gameObject.SetActive(true);
        InvokeRepeating(nameof(ChangSpriteLoad), 1f, 1f);
    }

    /// <summary>The next loading picture (called by name every second); the last one loads the cannon.</summary>
    public void ChangSpriteLoad()
    {
        if (sprLoadIndex < lis_SprLoad.Count)
        {
            if (sr_LoadObj != null) sr_LoadObj.sprite = lis_SprLoad[sprLoadIndex];
            sprLoadIndex++;
            isCheckLoadFinish = false;
            if (sprLoadIndex < lis_SprLoad.Count) return;
        }
        CancelInvoke(nameof(ChangSpriteLoad));
        sr_LoadObj?.gameObject.SetActive(false);
        if (animator_This != null) animator_This.enabled = true;
        isCheckLoadFinish = true;
        OnHand();
    }

    protected override void OnTouchBegan()
    {
        if (!isCheckLoadFinish) return;
        OffHand();
        isCheckLoadFinish = false;
        animator_This?.SetBool(FireParameter, true);
    }

    /// <summary>The end of the firing animation.</summary>
    public void FinishGun()
    {
        animator_This?.SetBool(FireParameter, false);
        Invoke(nameof(Reset), 0.5f);
    }

    public void Reset()
    {
        sprLoadIndex = 0;
        isCheckLoadFinish = false;
        if (animator_This != null) animator_This.enabled = false;
        StartLoading();
    }

    private void OnHand()
    {
        if (Prefs.GetInt(HintKey, 1) != 1 || Time.timeScale < 0.1f) return;
        objHandTutorial?.SetActive(true);
        ButtonGame.Instance?.PauseGame(pauseItem7);
        Prefs.SetInt(HintKey, 2);
    }

    private void OffHand()
    {
        if (Prefs.GetInt(HintKey, 1) != 2) return;
        objHandTutorial?.SetActive(false);
        if (Time.timeScale < 0.1f) ButtonGame.Instance?.PauseGame(pauseItem7);
        Prefs.SetInt(HintKey, 3);
    }
}
