using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Items;

namespace Valdrune.Game.Menu;

/// <summary>An item's icon with its count; an item the player has none of shows no number and a grey icon.</summary>
public sealed class ItemDisplay : Behaviour
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public TextMesh? countText;
    public SpriteRenderer? icon;
    /// <summary>Indexed by the item's name value.</summary>
    public Sprite?[] iconSprs = [];

    public void Setup(NameItem nameItem)
    {
        var n = SaveItem.GetNumberItem(nameItem);
        if (countText != null) countText.text = n > 0 ? n.ToString() : "";
        if (icon == null) return;
        icon.color = n > 0 ? Color.white : Grey;
        var k = (int)nameItem;
        if (k >= 0 && k < iconSprs.Length && iconSprs[k] != null) icon.sprite = iconSprs[k];
    }
}
