using Valdrune.Game.Content;
using Valdrune.MapMaker;

// Re-creates maps 11 to 88 from their plans, checks each as the game does and writes them beside the hand-made ones.
//   dotnet run --project tools/Valdrune.MapMaker -- src/Valdrune.Game/Content/Maps
var folder = args.Length > 0 ? args[0] : Path.Combine("src", "Valdrune.Game", "Content", "Maps");
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"no such folder: {folder}");
    return 2;
}
var failed = 0;
foreach (var plan in Plans.All)
{
    var map = Maker.Make(plan);
    var file = MapLoader.FileName(plan.map);
    var json = MapWriter.Json(map);
    if (!MapLoader.TryParse(file, json, out _, out var error) || (error = MapLoader.BonusRule(plan.map, map)) != null)
    {
        Console.Error.WriteLine(error);
        failed++;
        continue;
    }
    File.WriteAllText(Path.Combine(folder, file), json);
}
Console.WriteLine($"{Plans.All.Length - failed} maps written, {failed} refused");
return failed == 0 ? 0 : 1;
