using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Menu;

// The bonus-map icon and friends' portraits.
public sealed partial class ControllerSeneBegin
{
    /// <summary>Highest unlocked maps below which the bonus icon stands at place 0, 1, … 8; from 30 on at place 9.</summary>
    private static readonly int[] BonusSteps = [5, 8, 10, 12, 16, 21, 24, 27, 30];

    public static int BonusPlace(int mapMax)
    {
        for (var i = 0; i < BonusSteps.Length; i++)
            if (mapMax < BonusSteps[i]) return i;
        return BonusSteps.Length;
    }

    /// <summary>The current difficulty's bonus icon at the place the unlocked maps have reached; once a run.</summary>
    public void SetMapBonus()
    {
        if (!GameData.isBonus) return;
        objMapBonus = GameData.levelKcoin switch
        {
            3 => mapBonus.objMapBonusInVeryHard,
            2 => mapBonus.objMapBonusInHard,
            _ => mapBonus.objMapBonusInNormal,
        };
        if (objMapBonus == null || mapBonus.objParentPos == null) return;
        var places = mapBonus.objParentPos.transform;
        var i = BonusPlace(mapMax);
        if (i >= places.childCount) return;
        objMapBonus.transform.SetParent(places.GetChild(i), false);
        objMapBonus.transform.localPosition = default;
        objMapBonus.SetActive(true);
    }

    /// <summary>
    /// One portrait per reached map: friends in list order, skipping a score of 0, a map already taken (the
    /// player's own highest map first) and the player; then the player's own picture on the highest map.
    /// </summary>
    public void SetFriend()
    {
        if (SceneManager.GetActiveScene().name != "Menu" || !BattleServices.social.isLoggedIn) return;
        foreach (var old in portraits) Destroy(old);
        portraits.Clear();
        var friends = GameState.GetLisObjFriend();
        Debug.Log("LisObjFriend: " + friends.Count);
        var m = mapMax;
        var used = new List<int> { m };
        var me = GameState.GetUserID();
        foreach (var friend in friends)
        {
            if (friend.score == 0 || used.Contains(friend.score) || friend.id == me) continue;
            used.Add(friend.score);
            Portrait(friend.score, friend.sprite, friend.name);
        }
        if (m > 0 && GameState.GetUserSprite() is { } mine) Portrait(m, mine, GameState.GetUserName());
    }

    private void Portrait(int map, Sprite? picture, string title)
    {
        if (pre_ObjFace == null || MapButton(map) is not { } button) return;
        var (template, rise) = PortraitLook(map, button.localPosition.Y);
        var face = Instantiate(template, button);
        face.transform.localPosition = new Vector3(0, rise, 0);
        face.SetActive(true);
        if (face.transform.childCount > 0 && face.transform.GetChild(0).GetComponent<SpriteRenderer>() is { } sr) sr.sprite = picture;
        if (face.transform.childCount > 1 && face.transform.GetChild(1).GetComponent<TextMesh>() is { } text) text.text = title;
        portraits.Add(face);
    }

    /// <summary>
    /// Upright over the map unless that would reach under the top bar or the target marker stands there; then
    /// hanging under the stars, unless the map stands too low for that, where it rises over the marker instead.
    /// </summary>
    private (GameObject template, float rise) PortraitLook(int map, float y)
    {
        var marked = map == targetOld && objectTarget != null;
        if (!marked && y <= faceUprightMaxY || pre_ObjFaceHanging == null) return (pre_ObjFace!, marked ? faceOverMarker : 0);
        if (y >= faceHangingMinY) return (pre_ObjFaceHanging, 0);
        return (pre_ObjFace!, marked ? faceOverMarker : 0);
    }

    /// <summary>Friends' scores keep arriving for a while: the portraits are laid once, 4 s after the last one.</summary>
    public void DelaySetFriend()
    {
        Debug.Log("Delay");
        CancelInvoke(nameof(SetFriend));
        Invoke(nameof(SetFriend), FriendDelay);
    }
}
