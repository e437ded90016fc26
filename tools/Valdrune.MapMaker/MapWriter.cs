/*
 * Turns a MapData into JSON text with a layout the serializer's own indenting does not offer. Json
 * first serializes the whole map to an element, then writes the braces, commas and line breaks
 * itself and copies each value as raw compact text.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Valdrune.Game.Content;

namespace Valdrune.MapMaker;

/// <summary>Writes a map as the hand-made files are laid out: one field per line, one road, piece or wave per line, the spots in one row.</summary>
public static class MapWriter
{
    /// <summary>
    /// Members at their type's default, such as null, 0 or false, are left out, so the loop in Json
    /// does not meet them.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Json(MapData map)
    {
        var fields = JsonSerializer.SerializeToElement(map, options);
        var text = new StringBuilder("{\n");
        var first = true;
        foreach (var field in fields.EnumerateObject())
        {
            // Skipped before the comma is written, so no stray separator is left behind.
            if (field.Name == nameof(MapData.isTurnAutomatic)) continue;
            if (!first) text.Append(",\n");
            first = false;
            text.Append("  \"").Append(field.Name).Append("\": ");
            if (field.Name == nameof(MapData.dataMap))
            {
                // Only parameterMap is copied from dataMap; another member added there would not
                // reach the file.
                text.Append("{\n    \"parameterMap\": [\n");
                text.Append(string.Join(",\n", field.Value.GetProperty("parameterMap").EnumerateArray().Select(w => "      " + w.GetRawText())));
                text.Append("\n    ]\n  }");
            }
            else if (field.Value.ValueKind == JsonValueKind.Array && field.Value.GetArrayLength() > 1 && field.Value[0].ValueKind == JsonValueKind.Object)
            {
                // A lone object, or an array of arrays such as landSpots, goes to the last branch
                // and stays on one line.
                text.Append("[\n");
                text.Append(string.Join(",\n", field.Value.EnumerateArray().Select(e => "    " + e.GetRawText())));
                text.Append("\n  ]");
            }
            else text.Append(field.Value.GetRawText());
        }
        return text.Append("\n}\n").ToString();
    }
}
