/*
 * Builds small battles from code for tests of the spawner, the enemies and the controller. Map
 * makes a hidden template with roads, waves and enemy kinds, and Battle wires a controller to it
 * and switches it on, which creates the map copy. Tests then reach the running spawner and its
 * enemies through the returned fixture. Released skips all that and gives one enemy walking a
 * straight road. A battle host must exist first, because preferences, layers and objects belong to
 * the running engine.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Tests.Battle;

/// <summary>A small battle: a controller with the HUD texts the spawner writes, and a map of roads, a spawner and enemy kinds.</summary>
public sealed class BattleFixture
{
    /// <summary>
    /// Battle gives this layer the name "Slow" before the controller wakes.
    /// </summary>
    public const int SlowLayer = 10;

    public GameController controller = null!;
    public TextMesh countdown = null!;
    public TextMesh counter = null!;
    public GameObject alarm = null!;
    public GameObject newWaveWarning = null!;

    /// <summary>
    /// Read from the static on each use, so it is valid once the map copy exists and follows
    /// whichever spawner is current.
    /// </summary>
    public EnemyMoveController spawner => EnemyMoveController.Instance!;
    public Transform living => spawner.enemyObjects!;

    /// <summary>An enemy template: a trigger circle with a kinematic body, a health bar and its background.</summary>
    public static Enemy EnemyTemplate(string name, float heart = 100, float speed = 6, int money = 10, bool hidden = true)
    {
        var go = new GameObject(name);
        if (hidden) go.SetActive(false);
        go.tag = Enemy.TagEnemy;
        go.layer = Enemy.LayerEnemy;
        go.AddComponent<CircleCollider2D>().isTrigger = true;
        go.AddComponent<Rigidbody2D>().isKinematic = true;
        var enemy = go.AddComponent<Enemy>();
        enemy.heart = heart;
        enemy.speedMove = speed;
        enemy.speedRotation = 10;
        enemy.getMoney = money;
        enemy.timeBurn = 3;
        enemy.heartObject = Child(go, "HeartBar", hidden: true);
        enemy.heartObjectBG = Child(go, "HeartBarBG", hidden: true);
        enemy.efxWhenDie = Child(go, "EfxDie", hidden: true);
        enemy.efxCartrigdedSlow = Child(go, "EfxSlow", hidden: true);
        enemy.efxCartrigdedBurnFire = Child(go, "EfxBurn", hidden: true);
        return enemy;
    }

    private static GameObject Child(GameObject parent, string name, bool hidden)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform);
        if (hidden) go.SetActive(false);
        return go;
    }

    /// <summary>A released enemy standing at the start of a straight road along x, already past its first frame.</summary>
    public static Enemy Released(BattleHost h, float heart = 100, float speed = 6, float roadLength = 20)
    {
        // The template is hidden, so its copy has to be switched on before it can move.
        var enemy = Instantiate(EnemyTemplate("1 TEST", heart, speed));
        enemy.gameObject.SetActive(true);
        var points = new List<Vector3>();
        var headings = new List<float>();
        // Points lie 0.0078 apart, so the default road of 20 units gets about 2,565 of them, each
        // with heading 0.
        for (var x = 0f; x <= roadLength; x += 0.0078f)
        {
            points.Add(new Vector3(x, 0, 0));
            headings.Add(0);
        }
        enemy.pos_Lis = points;
        enemy.rotateZ_lis = headings;
        // The alarm point lies 600 points before the end, about 4.7 units. A road shorter than
        // that would give a negative index.
        enemy.alarmIndex = points.Count - 600;
        enemy.Move(0, 1.268f);
        // One frame runs here so that callers start from an enemy whose first-frame work is done.
        h.Step();
        return enemy;
    }

    private static Enemy Instantiate(Enemy template) => EngineObject.Instantiate(template);

    /// <summary>
    /// A battle controller on map <paramref name="map"/> whose only map template is <paramref name="mapTemplate"/>
    /// (or none); it creates the map copy at once.
    /// </summary>
    public static BattleFixture Battle(GameObject? mapTemplate, int map = 1, int health = 30)
    {
        LayerMask.SetName(SlowLayer, "Slow");
        // The chosen map is stored before the controller is switched on, which is when it creates
        // the map copy.
        Prefs.SetInt("Map", map);
        var f = new BattleFixture();
        var go = new GameObject("GameController");
        // Kept off until every field below is set; switching it on earlier would wake the
        // controller without its maps and labels.
        go.SetActive(false);
        var c = go.AddComponent<GameController>();
        // Maps count from 1 and slots from 0: map 3 gives three slots with the template in the
        // last and null in the others.
        var maps = new GameObject?[map];
        maps[map - 1] = mapTemplate;
        c.objectMap = maps;
        c.helth = health;
        c.timeEndGame = 1f;
        c.labelCountTimeNextWave = Label(go, "LabelCountTimeNextWave");
        c.tex_NumberEnemyInWave = Label(go, "TexNumberEnemyInWave");
        c.labelWave = Label(go, "LabelWave");
        c.objectAlarm = Child(go, "ObjectAlarm", hidden: true);
        c.alarmNewWaveEnemy = Child(go, "AlarmNewWaveEnemy", hidden: true);
        go.SetActive(true);
        // Copied after the switch-on, as shortcuts to the objects the tests look at most.
        f.controller = c;
        f.countdown = c.labelCountTimeNextWave;
        f.counter = c.tex_NumberEnemyInWave;
        f.alarm = c.objectAlarm;
        f.newWaveWarning = c.alarmNewWaveEnemy;
        return f;
    }

    private static TextMesh Label(GameObject parent, string name) => Child(parent, name, hidden: false).AddComponent<TextMesh>();

    /// <summary>
    /// A hidden map template: a road catalogue over the given roads, and a spawner with the waves, land kinds
    /// (named "1 …", "2 …") and two sea kinds ("S…", "T…").
    /// </summary>
    public static GameObject Map(IEnumerable<(bool isSea, (float x, float y)[] markers)> roads, params (int kind, int count, float spacing)[][] waves)
    {
        var map = new GameObject("Map");
        // The template stays off, so its catalogue and spawner do not start here; the controller's
        // copy is the one that runs.
        map.SetActive(false);
        var catalogue = new GameObject("RoundController");
        catalogue.transform.SetParent(map.transform);
        foreach (var (isSea, markers) in roads) RoadFixture.Road(catalogue.transform, isSea, markers);
        catalogue.AddComponent<RoundController>();

        var spawnerObject = new GameObject("EnemyMoveController");
        spawnerObject.transform.SetParent(map.transform);
        var living = new GameObject("EnemyObjects");
        living.transform.SetParent(spawnerObject.transform);
        var spawner = spawnerObject.AddComponent<EnemyMoveController>();
        spawner.enemyObjects = living.transform;
        var templates = new GameObject("Templates");
        templates.transform.SetParent(map.transform);
        // The kinds are active themselves and hidden by this parent, so a copy placed under an
        // active object shows at once.
        templates.SetActive(false);
        Enemy Kind(string name) { var e = EnemyTemplate(name, hidden: false); e.transform.SetParent(templates.transform); return e; }
        // The names begin with the kind's number, or with a letter for sea kinds; keep that first
        // part when renaming.
        spawner.gameObjectMove = [Kind("1 SOLDIER"), Kind("2 ROBOT"), Kind("3 CARRIER")];
        spawner.obj_Sea = [Kind("S GUARD"), Kind("T CARRIER")];
        // Boats share the land template, so the flag is what sets them apart.
        foreach (var e in spawner.obj_Sea) e.isBoat = true;
        spawner.dataMap = Waves(waves);
        return map;
    }

    /// <summary>
    /// One array is one wave, and each tuple in it a group. For example, [(1, 3, 0.5f), (2, 1, 1f)]
    /// is a single wave of three enemies of kind 1, spaced 0.5, followed by one of kind 2.
    /// </summary>
    public static CrateDataMap Waves(params (int kind, int count, float spacing)[][] waves) => new()
    {
        parameterMap = waves.Select(w => new LisParaInWave
        {
            lisEnemySortInWave = w.Select(e => new ParameterSortEnemy { enemySort = e.kind, numberEnemy = e.count, timeAppearEnemy = e.spacing }).ToList(),
        }).ToList(),
    };

    public static readonly (float, float)[] LandRoad = [(-6, 0), (0, 1), (6, 0)];
    public static readonly (float, float)[] SeaRoad = [(-6, -2), (0, -1.5f), (6, -2)];
    public static readonly (bool, (float, float)[])[] OneLandRoad = [(false, LandRoad)];

    /// <summary>Kills every living enemy at once.</summary>
    public void KillAll()
    {
        // The list is copied first, because a death may change the tree being walked. Inactive
        // enemies are included, and the damage is far above the template's default 100 health.
        foreach (var e in living.GetComponentsInChildren<Enemy>(true).ToArray()) e.LossHeartEnemy(1e7f);
    }

    /// <summary>
    /// Takes the direct children of the living container without looking at their health; each
    /// child must carry an Enemy.
    /// </summary>
    public List<Enemy> Alive() => living.Children.Select(t => t.GetComponent<Enemy>()!).ToList();
}
