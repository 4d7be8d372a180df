using Engine;

namespace Engine.Tests.Core;

/// <summary>A component that writes each lifecycle call it receives into a shared journal.</summary>
public class CallRecorder : Behaviour
{
    public static readonly List<string> Journal = new();
    public string label = "";

    private void Note(string call) => Journal.Add(label + "." + call);

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
