namespace Valdrune.Game.Art;

/// <summary>
/// The two faces the game ships (DejaVu Sans, licence beside them). The build copies them into a
/// "Fonts" folder next to the game's assembly; numbers use the bold face, labels the book face.
/// </summary>
public static class FontFiles
{
    public const string FolderName = "Fonts";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, FolderName);

    public static string Bold => Path.Combine(Folder, "DejaVuSans-Bold.ttf");

    public static string Book => Path.Combine(Folder, "DejaVuSans.ttf");

    public static string Licence => Path.Combine(Folder, "LICENSE-DejaVu.txt");
}
