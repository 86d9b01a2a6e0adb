/*
 * Records lifecycle callbacks and received messages as "Label.Callback" lines, so tests can
 * compare whole sequences. Several probes may share one list, and the label then tells them apart.
 */
namespace Ashblade.Engine.Tests.Core;

/// <summary>A behaviour that writes every callback it receives into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Starts as a private list; to catch Awake and OnEnable, assign the shared one before the
    /// probe is added to an object.
    /// </summary>
    public List<string> Journal = [];
    public string Label = "probe";

    private void Write(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Write("Awake");
    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() => Write("Start");
    protected internal override void Update() => Write("Update");
    protected internal override void FixedUpdate() => Write("FixedUpdate");
    protected internal override void LateUpdate() => Write("LateUpdate");
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");

    public void Ping() => Write("Ping");

    public void Ping(int value) => Write($"Ping({value})");

    public void SetSide(string side) => Write($"SetSide({side})");
}
