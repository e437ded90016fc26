namespace Valdrune.Engine.Storage;

/// <summary>The three kinds of stored value; the names are the type tags in the file.</summary>
internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
