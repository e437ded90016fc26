/*
 * Fills the profile board's texts, picture and item displays. SetupOnline covers the signed-in
 * user and SetupOffLine covers values kept by the game; neither depends on the other, so their
 * order is free. BoardProfile calls both, again after a successful backup so that the new date
 * appears. Unassigned fields are skipped.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Online;

/// <summary>The profile part of the board: the play-games name and picture, the last backup's date, maps, Kcoin and items.</summary>
public sealed class BoardProfile_SetupProfile : Behaviour
{
    public TextMesh? idText;
    public SpriteRenderer? icon;
    public TextMesh? versionBackupText;
    public TextMesh? countUnlockLevelNormalText;
    public TextMesh? countUnlockLevelHardText;
    public TextMesh? countUnlockLevelVeryHardText;
    public TextMesh? countCoin;
    /// <summary>
    /// The position is the item: slot i shows (NameItem)i, so the order must follow that enum. A
    /// null slot is skipped without shifting the others.
    /// </summary>
    public ItemDisplay?[] itemDisplays = [];

    public void Setup()
    {
        SetupOnline();
        SetupOffLine();
    }

    public void SetupOnline()
    {
        var user = GoogleServices.LoadUser();
        if (idText != null) idText.text = "ID: " + (user?.userName ?? "Not sign in") + " (Google play game)";
        if (icon == null) return;
        // The sprite spans the whole picture with its pivot at the centre. Without a picture the
        // sprite is set to null, which clears an earlier user's image.
        icon.sprite = user?.image is { } image
            ? new Sprite("UserPicture", image, new RectInt(0, 0, image.width, image.height), new Vector2(0.5f, 0.5f))
            : null;
    }

    public void SetupOffLine()
    {
        if (versionBackupText != null) versionBackupText.text = "Version: " + Prefs.GetString(BoardProfile_Backup.KeyVersion, "Invalid");
        // The arguments 1, 2 and 3 select normal, hard and very hard; a result of 12 with 30 maps
        // shows "12/30".
        if (countUnlockLevelNormalText != null) countUnlockLevelNormalText.text = GameState.GetMapMax(1) + "/" + GameState.CountMap;
        if (countUnlockLevelHardText != null) countUnlockLevelHardText.text = GameState.GetMapMax(2) + "/" + GameState.CountMap;
        if (countUnlockLevelVeryHardText != null) countUnlockLevelVeryHardText.text = GameState.GetMapMax(3) + "/" + GameState.CountMap;
        if (countCoin != null) countCoin.text = SaveItem.GetCoin().ToString();
        SetUpItem();
    }

    public void SetUpItem()
    {
        for (var i = 0; i < itemDisplays.Length; i++) itemDisplays[i]?.Setup((NameItem)i);
    }
}
