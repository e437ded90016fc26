using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Items;

/// <summary>Texts elsewhere in the scene that show the counts of items 1 to 6, in that order.</summary>
public sealed class DisplayTextAllItem : Behaviour
{
    public static DisplayTextAllItem? instan;

    public List<TextMesh?> lis_TextItem = new();

    protected override void Start()
    {
        if (instan == null) instan = this;
        DisplayTextItem();
    }

    public void DisplayTextItem()
    {
        for (var i = 0; i < lis_TextItem.Count && i <= (int)NameItem.item6; i++)
        {
            if (lis_TextItem[i] is { } text) text.text = SaveItem.GetNumberItem((NameItem)i).ToString();
        }
    }
}
