/*
 * Holds an int, a float or a string under a kind tag; only the field that the tag names carries
 * meaning. Each Of overload sets the tag from its argument's type, and SameAs compares the tag
 * before that one field, which lets the store ignore a set that changes nothing.
 */
namespace Valdrune.Engine.Storage;

/// <summary>One typed entry of the store.</summary>
internal readonly struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string stringValue)
    {
        this.kind = kind;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.stringValue = stringValue;
    }

    public PreferenceKind kind { get; }
    public int intValue { get; }
    public float floatValue { get; }
    /// <summary>
    /// Null in a default value, which a failed dictionary lookup hands back with kind Int.
    /// </summary>
    public string stringValue { get; }

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0, "");
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, "");
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0, value);

    /// <summary>Bitwise for floats, so writing -0 over 0 (or a NaN) still counts as a change.</summary>
    public bool SameAs(PreferenceValue other) => kind == other.kind && kind switch
    {
        PreferenceKind.Int => intValue == other.intValue,
        PreferenceKind.Float => BitConverter.SingleToInt32Bits(floatValue) == BitConverter.SingleToInt32Bits(other.floatValue),
        _ => string.Equals(stringValue, other.stringValue, StringComparison.Ordinal),
    };
}
