using Valdrune.Engine.Diagnostics;

namespace Valdrune.Game.Menu;

/// <summary>
/// The open boards as a stack (top = last): a menu button may only be pressed while the top is one of its
/// admissible kinds. Each scene's touch dispatcher empties it when the scene is built, so no board of the last
/// scene stays on top.
/// </summary>
public static class ControlClickPobup
{
    public static readonly List<TypePobup> lisPobDisplaying = new();

    public static void AddPobupDisplayingCheckClick(TypePobup pob) => lisPobDisplaying.Add(pob);

    /// <summary>Removes the first occurrence of <paramref name="pob"/>, if any.</summary>
    public static void OffPobup(TypePobup pob) => lisPobDisplaying.Remove(pob);

    /// <summary>Removes the top. A board closed twice finds the stack empty: that is logged and ignored.</summary>
    public static void OffPobup()
    {
        if (lisPobDisplaying.Count == 0)
        {
            Debug.LogWarning("ControlClickPobup: no open board to close");
            return;
        }
        lisPobDisplaying.RemoveAt(lisPobDisplaying.Count - 1);
    }

    public static TypePobup GetPobupDisplaying() => lisPobDisplaying.Count == 0 ? TypePobup.None : lisPobDisplaying[^1];
}
