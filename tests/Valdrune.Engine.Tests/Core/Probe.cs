/*
 * A behaviour that turns each engine hook it overrides into a line of text, so tests can check
 * order by comparing lists. All of them go through Note.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;

namespace Valdrune.Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    /// <summary>
    /// Replaceable, so several probes can be given one list; the label then tells their entries
    /// apart.
    /// </summary>
    public List<string> journal = new();
    public string label = "p";

    /// <summary>
    /// Entries look like "p:Awake"; tests compare these strings exactly, so the format must stay.
    /// </summary>
    private void Note(string what) => journal.Add($"{label}:{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void OnDisable() => Note("OnDisable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnTriggerEnter2D(Collider2D other) => Note("Enter " + other.name);
    protected override void OnTriggerStay2D(Collider2D other) => Note("Stay " + other.name);
    protected override void OnTriggerExit2D(Collider2D other) => Note("Exit " + other.name);
    protected override void OnTouchBegan() => Note("TouchBegan");
    protected override void OnTouchEnded() => Note("TouchEnded");

    public void Ping() => Note("Ping");
}
