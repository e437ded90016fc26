/*
 * Feeds map JSON to MapLoader and checks what it accepts and how it words a refusal. Most tests
 * start from the Valid text, swap one fragment for a faulty one and pass the result to TryParse,
 * which returns false with a one-line error instead of throwing. BonusRule is tested apart,
 * because it needs the map's number, which the parsed text does not carry. The missing-map test
 * goes through TryLoad and opens a BattleHost to read the log.
 */
using Valdrune.Game.Content;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Content;

[Collection(BattleCollection.Name)]
public sealed class MapLoaderTests
{
    /// <summary>
    /// Kept apart from Valid because the fault cases also search for this whole block. It is
    /// inserted unchanged, line breaks and indentation included, so the search finds it.
    /// </summary>
    private const string Waves = """
        [
            { "lisEnemySortInWave": [{ "enemySort": 1, "numberEnemy": 4, "timeAppearEnemy": 1.5 }] },
            { "lisEnemySortInWave": [{ "enemySort": 2, "numberEnemy": 2, "timeAppearEnemy": 2 }, { "enemySort": 3, "numberEnemy": 1, "timeAppearEnemy": 2 }] }
          ]
        """;

    /// <summary>
    /// The fault cases find their fragments here by exact text, and some expect a line number, so
    /// spacing and line breaks matter as much as values. With two dollar signs, single braces are
    /// plain JSON and only the doubled ones insert Waves.
    /// </summary>
    private const string Valid = $$"""
        {
          "name": "Test", "theme": "grassland", "design": "a fixture",
          "cameraBoundary": [5, 3], "setMoney": 300,
          "roads": [
            { "isSea": false, "points": [[-7, 1], [0, 0], [7, 1]] },
            { "isSea": true, "points": [[-7, -2.5], [7, -2.5]] }
          ],
          "landSpots": [[0, 2], [3, -1]],
          "lis_PosTutorialPut": [[0, 2]],
          "dataMap": { "parameterMap": {{Waves}} }
        }
        """;

    /// <summary>
    /// One travelling piece on one land road, to which roadIndex 0 points. It has no trailing
    /// comma, since it is put in just before the one that follows setMoney in Valid.
    /// </summary>
    private const string Ferry = "\"landRoads\": [{ \"points\": [[-3, -1.2], [3, -1.2]] }], \"landMove\": [{ \"roadIndex\": 0, \"isMove\": true, \"speedMove\": 0.5 }]";

    [Fact]
    public void The_bonus_map_may_carry_guns_on_travelling_land()
    {
        // The flag has to go in together with the ferry: the same ferry without isMapBonus is one
        // of the refused cases below.
        var json = Valid.Replace("\"setMoney\": 300", "\"setMoney\": 300, \"isMapBonus\": true, " + Ferry);
        Assert.True(MapLoader.TryParse("test.json", json, out var map, out var error), error);
        Assert.Null(MapLoader.BonusRule(50, map));
    }

    /// <summary>
    /// Null means no objection, which is the answer when the flag and the number agree. Each kind
    /// of disagreement has its own message, and its file name is made from the map number.
    /// </summary>
    [Theory]
    [InlineData(50, false, "map50.json: isMapBonus: missing; map 50 is the bonus map")]
    [InlineData(12, true, "map12.json: isMapBonus: only map 50 is the bonus map")]
    [InlineData(50, true, null)]
    [InlineData(12, false, null)]
    public void Only_map_50_is_the_bonus_map(int mapIndex, bool isMapBonus, string? expected) =>
        Assert.Equal(expected, MapLoader.BonusRule(mapIndex, new MapData { isMapBonus = isMapBonus }));

    [Fact]
    public void The_fixture_is_a_valid_map()
    {
        Assert.True(MapLoader.TryParse("test.json", Valid, out var map, out var error), error);
        Assert.Equal(2, map.dataMap!.parameterMap.Count);
        Assert.Equal(3, map.dataMap.parameterMap[1].lisEnemySortInWave[1].enemySort);
    }

    [Theory]
    [InlineData("malformed JSON", "\"setMoney\": 300,", "\"setMoney\": 300", "test.json: line 4: ")]
    [InlineData("a value of the wrong type", "\"enemySort\": 1,", "\"enemySort\": \"one\",", "dataMap.parameterMap[0].lisEnemySortInWave[0].enemySort: malformed JSON: a value of the wrong type")]
    [InlineData("an unknown field", "\"setMoney\": 300", "\"setMoney\": 300, \"rods\": []", "line 3: rods: unknown field")]
    [InlineData("an unknown enemy kind", "\"enemySort\": 3,", "\"enemySort\": 17,", "dataMap.parameterMap[1].lisEnemySortInWave[1].enemySort: unknown enemy kind 17")]
    [InlineData("kind 0", "\"enemySort\": 1,", "\"enemySort\": 0,", "dataMap.parameterMap[0].lisEnemySortInWave[0].enemySort: unknown enemy kind 0")]
    [InlineData("a road of one marker", "[[-7, -2.5], [7, -2.5]]", "[[-7, -2.5]]", "roads[1].points: a road needs at least 2 markers, it has 1")]
    [InlineData("a road without markers", "{ \"isSea\": true, \"points\": [[-7, -2.5], [7, -2.5]] }", "{ \"isSea\": true }", "roads[1].points: missing")]
    [InlineData("a wave without entries", "[{ \"enemySort\": 1, \"numberEnemy\": 4, \"timeAppearEnemy\": 1.5 }]", "[]", "dataMap.parameterMap[0].lisEnemySortInWave: a wave needs at least one entry")]
    [InlineData("no waves", Waves, "[]", "dataMap.parameterMap: 0 entries; expected 1 to 100")]
    [InlineData("no wave data", "\"dataMap\": { \"parameterMap\": " + Waves + " }", "\"isMapBonus\": false", "dataMap: missing")]
    [InlineData("money out of range", "\"setMoney\": 300", "\"setMoney\": -5", "setMoney: -5 is out of range 1 to 100000")]
    [InlineData("a count out of range", "\"numberEnemy\": 4,", "\"numberEnemy\": 0,", "dataMap.parameterMap[0].lisEnemySortInWave[0].numberEnemy: 0 is out of range")]
    [InlineData("a spacing out of range", "\"timeAppearEnemy\": 1.5", "\"timeAppearEnemy\": 0.1", "dataMap.parameterMap[0].lisEnemySortInWave[0].timeAppearEnemy: 0.1 is out of range")]
    [InlineData("a camera boundary smaller than the view", "[5, 3]", "[3, 3]", "cameraBoundary[0]: 3 is out of range")]
    [InlineData("a position of three numbers", "[3, -1]]", "[3, -1, 0]]", "landSpots[1]: a position is [x, y]; found 3 numbers")]
    [InlineData("a land spot outside the camera", "[3, -1]]", "[9, -1]]", "landSpots[1]: (9, -1) lies outside")]
    [InlineData("a land spot on a road", "[3, -1]]", "[3, 0.4]]", "landSpots[1]:")]
    [InlineData("two land spots on each other", "[3, -1]]", "[0.3, 2]]", "landSpots[1]: overlaps landSpots[0]")]
    [InlineData("a tutorial spot off the land spots", "\"lis_PosTutorialPut\": [[0, 2]]", "\"lis_PosTutorialPut\": [[1, 2]]", "lis_PosTutorialPut[0]: is not on a land spot")]
    [InlineData("a sea road first", "\"isSea\": false", "\"isSea\": true", "roads[0].isSea: the first road must be a land road")]
    [InlineData("a kind twice in a wave", "\"enemySort\": 3,", "\"enemySort\": 2,", "dataMap.parameterMap[1].lisEnemySortInWave[1].enemySort: kind 2 appears twice")]
    [InlineData("an unknown theme", "\"grassland\"", "\"jungle\"", "theme: unknown theme \"jungle\"")]
    [InlineData("a missing name", "\"name\": \"Test\",", "", "name: missing")]
    [InlineData("missing roads", "\"roads\": [", "\"roadz\": [", "roadz: unknown field")]
    [InlineData("a land kind sailing", "\"setMoney\": 300", "\"setMoney\": 300, \"seaKinds\": [5]", "seaKinds[0]: 5 is out of range 17 to 18")]
    [InlineData("a boat kind twice", "\"setMoney\": 300", "\"setMoney\": 300, \"seaKinds\": [17, 17]", "seaKinds[1]: names a boat kind twice")]
    [InlineData("no boat kinds", "\"setMoney\": 300", "\"setMoney\": 300, \"seaKinds\": []", "seaKinds: 0 entries")]
    [InlineData("repeated markers", "[[-7, 1], [0, 0], [7, 1]]", "[[-7, 1], [-7, 1], [7, 1]]", "roads[0].points[1]: repeats points[0]")]
    [InlineData("a travelling spot off the bonus map", "\"setMoney\": 300", "\"setMoney\": 300, " + Ferry, "landMove[0].isMove: land that travels carries guns only on the bonus map")]
    [InlineData("a null tunnel", "\"setMoney\": 300", "\"setMoney\": 300, \"subway\": [null]", "subway[0]: missing")]
    [InlineData("a null water", "\"setMoney\": 300", "\"setMoney\": 300, \"water\": [null]", "water[0]: missing")]
    [InlineData("a null scenery piece", "\"setMoney\": 300", "\"setMoney\": 300, \"scenery\": [null]", "scenery[0]: missing")]
    [InlineData("a null traveller", "\"setMoney\": 300", "\"setMoney\": 300, \"objMove\": [null]", "objMove[0]: missing")]
    [InlineData("a null shuttle", "\"setMoney\": 300", "\"setMoney\": 300, \"landMoveNewS\": [null]", "landMoveNewS[0]: missing")]
    [InlineData("a null land spot", "[[0, 2], [3, -1]]", "[[0, 2], null]", "landSpots[1]: missing")]
    [InlineData("a null road", "{ \"isSea\": true, \"points\": [[-7, -2.5], [7, -2.5]] }", "null", "roads[1]: missing")]
    [InlineData("scenery nobody painted", "\"setMoney\": 300", "\"setMoney\": 300, \"scenery\": [{ \"kind\": \"castle\", \"position\": [0, 0] }]", "scenery[0].kind: no \"castle\" is painted for grassland")]
    [InlineData("scenery of another theme", "\"setMoney\": 300", "\"setMoney\": 300, \"objMove\": [{ \"kind\": \"cactus\" }]", "objMove[0].kind: no \"cactus\" is painted for grassland")]
    public void Each_fault_gives_one_message_naming_the_file_and_the_field(string fault, string from, string to, string expected)
    {
        // Replace returns the text unchanged when it finds nothing. Without this check a stale
        // fragment would send the valid map through and look like a fault the loader missed.
        Assert.Contains(from, Valid);
        var json = Valid.Replace(from, to);

        var ok = MapLoader.TryParse("test.json", json, out var map, out var error);

        // The label is the failure message, so a fault that gets accepted is named.
        Assert.False(ok, fault);
        Assert.Null(map);
        Assert.StartsWith("test.json: ", error);
        // Only a part is compared, which lets rows leave out the end of a message, such as the
        // allowed range.
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error!);
    }

    /// <summary>
    /// The literal null is well-formed JSON that holds no map, and the array is well-formed but of
    /// the wrong shape, so a parser that merely succeeds is not enough.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"name\": ")]
    [InlineData("{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{")]
    public void Garbage_is_refused_without_throwing(string json)
    {
        Assert.False(MapLoader.TryParse("bad.json", json, out _, out var error));
        Assert.StartsWith("bad.json: ", error);
    }

    [Fact]
    public void Text_that_is_not_well_formed_is_refused_without_throwing()
    {
        // A lone surrogate cannot be turned into UTF-8 for the parser.
        var json = Valid.Replace("\"Test\"", "\"Te\ud800st\"");
        // The C# escape puts the surrogate itself in the string, not a JSON escape sequence, so
        // the text is already broken before any JSON is read.
        Assert.False(MapLoader.TryParse("bad.json", json, out _, out var error));
        Assert.StartsWith("bad.json: ", error);
    }

    [Fact]
    public void A_huge_file_is_refused_before_parsing()
    {
        // 2 << 20 is 2097152 characters. Blank text would be refused anyway, so the check for the
        // size wording shows that the limit answered and not the parser.
        Assert.False(MapLoader.TryParse("big.json", new string(' ', 2 << 20), out _, out var error));
        Assert.Contains("at most", error);
    }

    /// <summary>
    /// The numbers just below and just above the range 1 to 88.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(89)]
    public void A_map_that_does_not_exist_is_refused_with_a_logged_error(int mapIndex)
    {
        using var h = new BattleHost();

        Assert.False(MapLoader.TryLoad(mapIndex, out _, out var error));

        Assert.Equal($"{MapLoader.FileName(mapIndex)}: there is no such map (the game has maps 1 to 88)", error);
        // The caller's error and the logged one must be the same text; the host collects the log.
        Assert.Contains(h.log, l => l.type == Valdrune.Engine.Diagnostics.LogType.Error && l.message == error);
    }
}
