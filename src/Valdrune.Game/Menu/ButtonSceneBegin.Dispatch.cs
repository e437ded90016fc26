/*
 * Decides each frame what a touch or the back key does in the menu. Update finds the touched
 * collider and passes it down a fixed chain: gift answers, the scene-change and warning blocks,
 * service buttons, the board, then the quit pop-up. A tap spans two frames: touch-down stores
 * where it began and arms isChoseMap, and touch-up measures the movement from there. Starting a
 * battle ends in ChooseMap, which sets isLoadScene and so shuts out later touches other than the
 * gift answers.
 */
using System.Globalization;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Platform;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Menu;

// What a touch means, decided in a fixed order each frame.
public sealed partial class ButtonSceneBegin
{
    public const int MaxMapName = 999;

    protected override void Update()
    {
        var down = Input.GetMouseButtonDown(0);
        var up = Input.GetMouseButtonUp(0);
        var screen = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        // The lookup runs only in the frame a touch starts or ends, so a touch merely being held
        // triggers nothing below.
        var hit = down || up ? HitAt(screen) : null;
        var name = hit?.gameObject.name;
        // The gift board's own buttons answer whatever else is going on.
        if (down && name is NameButtonFaceSceneBegin.btnGiftNo or NameButtonFaceSceneBegin.btnGiftYes)
        {
            posClickDown = World(screen);
            ServiceButton(hit!.gameObject);
            return;
        }
        // With a scene or difficulty change pending, everything below is skipped, so a second tap
        // cannot choose another map.
        if (isLoadScene || GameData.isSetSelectLevelMap) return;
        if (objHack != null && objHack.activeSelf)
        {
            if (up && name == "BtnOffWarning") objHack.SetActive(false);
            return;
        }
        if (mapMax != 1) Gift.instan?.DisplayTexTimeRemain();
        BackKey();
        if (down && hit != null)
        {
            posClickDown = World(screen);
            if (ServiceButton(hit.gameObject)) return;
        }
        var moved = up ? Planar(World(screen) - posClickDown) : float.MaxValue;
        // The same touch-up can go on to BoardUp below, which ignores MapBonus because that name
        // is not a number.
        if (up && hit != null && isGiftParked && moved < TapLimit) BoardTap(hit);
        if (hit != null && isQuitParked && isGiftParked)
        {
            if (down) BoardDown(hit, screen);
            else if (up) BoardUp(hit, screen);
            return;
        }
        // A hit gets this far only while a pop-up is away from its parked place.
        if (hit != null && down) QuitPopup(name!);
        else if (hit == null && down) Pobup.Instance?.FlickerTextMission();
    }

    private Collider2D? HitAt(Vector2 screen) => cameraView?.HitAtScreenPoint(screen).collider;

    /// <summary>
    /// Without a camera every point becomes the origin, so any movement measures zero.
    /// </summary>
    private Vector3 World(Vector2 screen) => cameraView?.ScreenToWorldPoint(new Vector3(screen, 0)) ?? default;

    private static float Planar(Vector3 d) => new Vector2(d.X, d.Y).Length();

    /// <summary>The back key opens the quit pop-up, or parks it again; a held key acts once every 0.3 s.</summary>
    private void BackKey()
    {
        if (Time.realtimeSinceStartup <= t1 || !Input.GetKey(KeyCode.Escape) || !isGiftParked) return;
        t1 = Time.realtimeSinceStartup + BackKeyGate;
        if (isQuitParked)
        {
            PobQuitGame(posAppearPobUp);
            // Disarms a map touch already begun, so lifting it later starts no battle.
            isChoseMap = false;
        }
        else PobQuitGame(posEnablePobUp);
    }

    /// <summary>Touch-down on a service or gift button; true when the touch was one of them.</summary>
    private bool ServiceButton(GameObject touched)
    {
        var name = touched.name;
        // This icon is matched by reference, the other buttons by name.
        var isBrackFen = objIconBrackFen != null && touched == objIconBrackFen;
        if (!isBrackFen && name is not (NameButtonFaceSceneBegin.btnShop or NameButtonFaceSceneBegin.btnScreenShot or NameButtonFaceSceneBegin.btnInvite
                or NameButtonFaceSceneBegin.btnGift or NameButtonFaceSceneBegin.btnGiftNo or NameButtonFaceSceneBegin.btnGiftYes))
            return false;
        if (isBrackFen)
        {
            BattleServices.sharing.OpenLink(linkBrackFen);
            return true;
        }
        switch (name)
        {
            case NameButtonFaceSceneBegin.btnShop:
                Debug.Log("Open shop");
                Sub_Shop.Instance?.OnBoardShop();
                break;
            case NameButtonFaceSceneBegin.btnScreenShot:
                Debug.Log("Show Leaderboard");
                BattleServices.ads.RankShow();
                break;
            case NameButtonFaceSceneBegin.btnInvite:
                BattleServices.InviteFriends();
                break;
            case NameButtonFaceSceneBegin.btnGift:
                // With the quit pop-up out the board stays shut, yet the touch still counts as
                // handled.
                if (isQuitParked) OpenGiftBoard();
                break;
            case NameButtonFaceSceneBegin.btnGiftNo:
                Debug.Log("btnGiftNo");
                PobGift(posEnablePobUp);
                break;
            case NameButtonFaceSceneBegin.btnGiftYes:
                Debug.Log("btnGiftYes");
                // OpenGiftBoard shows one of these texts only when the wait is over; during the
                // wait this button starts nothing.
                if (IsShown(textGift) || IsShown(textGiftEven))
                {
                    // Keeps the Kcoin factor that OpenGiftBoard set, whereas the bonus and
                    // numbered maps set their own.
                    ChooseMap(GameData.GetMapGift());
                    Gift.instan?.NextTimeTarget(Gift.DefaultHours);
                }
                break;
        }
        return true;
    }

    private static bool IsShown(GameObject? go) => go != null && go.activeSelf;

    /// <summary>A tap (lifted where it went down, no pop-up out): the difficulty buttons and the bonus map.</summary>
    private void BoardTap(Collider2D hit)
    {
        var go = hit.gameObject;
        if (LevelButton(go) is { } level) TapLevel(level);
        else if (go.name == "MapBonus")
        {
            // SetMapBonus returns early once this is false, so the bonus icon is not placed again.
            GameData.isBonus = false;
            GameData.xKcoin = 2;
            if (target != null) target.transform.position = go.transform.position;
            ChooseMap(BonusBattleMap);
        }
    }

    private void BoardDown(Collider2D hit, Vector2 screen)
    {
        if (hit.gameObject.name == "ButtonPlay")
        {
            // Play acts on touch-down and returns before isChoseMap is armed.
            OpenBoard(hit);
            return;
        }
        posMouseOld = World(screen);
        isChoseMap = true;
    }

    /// <summary>A tap on an unlocked map once the board is open starts its battle; anything not numbered is ignored.</summary>
    private void BoardUp(Collider2D hit, Vector2 screen)
    {
        if (!isOpened || !isChoseMap) return;
        var d = World(screen) - posMouseOld;
        // Each axis is checked alone, unlike the straight-line distance used for BoardTap: a move
        // of (0.08, 0.08) passes here, but its length of about 0.113 fails there.
        if (MathF.Abs(d.X) >= TapLimit || MathF.Abs(d.Y) >= TapLimit) return;
        // Only plain digits parse: "12" gives 12, while "-3", " 7" or a number too large for int
        // gives 0 and is dropped by the range check.
        var n = MapNumber(hit.gameObject.name);
        if (n < 1 || n > MaxMapName) return;
        // Disarmed before the lock check, so a tap on a locked map is used up too.
        isChoseMap = false;
        if (n > mapMax || SelectMap_ == null || !SelectMap_.GetBool("isSelectMap")) return;
        if (target != null) target.transform.position = hit.transform.position;
        // Clears a factor left by an opened gift board, which would otherwise carry into this
        // battle.
        GameData.xKcoin = 1;
        ChooseMap(n);
    }

    /// <summary>A map button's name as its number; any other name is 0.</summary>
    public static int MapNumber(string name) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>The quit pop-up's buttons; a touch anywhere else parks it again.</summary>
    private void QuitPopup(string name)
    {
        switch (name)
        {
            case "Yes": Application.Quit(); break;
            case "Moregame": BattleServices.sharing.MoreGame(); break;
            // Also reached when only the gift board is out; the quit pop-up is then already at its
            // parked place and stays there.
            default: PobQuitGame(posEnablePobUp); break;
        }
    }
}
