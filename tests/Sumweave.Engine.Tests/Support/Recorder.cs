using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;

namespace Sumweave.Engine.Tests.Support;

/// <summary>Writes every lifecycle step it receives to the host's log as "object.Step".</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>Set by a builder; Awake copies it so a test can see what Awake saw.</summary>
    public int setting;
    public int settingInAwake = -1;

    protected override void Awake()
    {
        settingInAwake = setting;
        Note("Awake");
    }

    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    void Note(string step) => Log.Info($"{gameObject.name}.{step}");
}
