/*
 * Logs the lifecycle calls it receives into a journal so that tests can compare their order, also
 * across several components when those share one Journal and differ in Tag.
 */
using Seatwise.Engine.Core;

namespace Seatwise.Engine.Tests.Core;

/// <summary>A component that writes each lifecycle step it receives as "tag.Step".</summary>
public class Probe : Component
{
    public Journal Journal { get; set; } = new();

    public string Tag { get; set; } = "p";

    public Action<Probe>? OnUpdate { get; set; }

    protected internal override void Awake() => Journal.Add($"{Tag}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{Tag}.OnEnable");

    protected internal override void Start() => Journal.Add($"{Tag}.Start");

    protected internal override void Update()
    {
        Journal.Add($"{Tag}.Update");
        // Runs after the Update entry is written, so whatever the callback logs comes later in the
        // journal.
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add($"{Tag}.LateUpdate");

    protected internal override void OnDisable() => Journal.Add($"{Tag}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");
}
