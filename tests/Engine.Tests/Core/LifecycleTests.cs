/*
 * Lifecycle order is checked by comparing the journal that CallRecorder fills with the exact list
 * of calls expected. The usual path is to build objects in LoadScene through Recorder, clear the
 * journal once setup calls are out of the way, act, Step, and compare. The journal is static and
 * shared by all recorders, so the constructor empties it before each test. Where order is not the
 * point, the tests look at IsAlive, the active flags or the log instead.
 */
using Engine;

namespace Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before every one of them.
    /// </summary>
    public LifecycleTests() => CallRecorder.Journal.Clear();

    /// <summary>
    /// Call this inside a LoadScene builder: creation callbacks wait there until the builder has
    /// finished, so the label set after AddComponent is in place before Awake writes it. The active
    /// flag is applied before the component is added, so an inactive recorder never wakes early.
    /// </summary>
    private static CallRecorder Recorder(string label, Transform parent = null, bool active = true)
    {
        var go = new GameObject(label, parent);
        go.SetActive(active);
        var r = go.AddComponent<CallRecorder>();
        r.label = label;
        return r;
    }

    [Fact]
    public void SceneLoadRunsCreationOnAllThenEnableOnAllThenStartBeforeFirstFrame()
    {
        LoadScene(() =>
        {
            var a = Recorder("a");
            Recorder("b", a.Transform);
            Recorder("c");
        });
        // The calls are grouped by phase and not by object: every Awake comes before the first
        // OnEnable, so an OnEnable can rely on other objects having been created.
        Assert.Equal(new[] { "a.Awake", "b.Awake", "c.Awake", "a.OnEnable", "b.OnEnable", "c.OnEnable" }, CallRecorder.Journal);

        CallRecorder.Journal.Clear();
        Step();
        Assert.Equal(new[] { "a.Start", "b.Start", "c.Start", "a.Update", "b.Update", "c.Update" }, CallRecorder.Journal);
    }

    [Fact]
    public void InactiveObjectsRunNothingUntilFirstActivated()
    {
        CallRecorder hidden = null;
        LoadScene(() => hidden = Recorder("hidden", active: false));
        Step(3);
        Assert.Empty(CallRecorder.Journal);

        hidden.GameObject.SetActive(true);
        // Activation runs Awake and OnEnable inside SetActive itself; Start waits for the next
        // step.
        Assert.Equal(new[] { "hidden.Awake", "hidden.OnEnable" }, CallRecorder.Journal);
        Step();
        Assert.Equal(new[] { "hidden.Awake", "hidden.OnEnable", "hidden.Start", "hidden.Update" }, CallRecorder.Journal);
    }

    [Fact]
    public void InstantiatedObjectRunsCreationAndEnableAtOnceAndStartBeforeItsFirstFrameStep()
    {
        var template = GameObject.Template("enemy");
        template.AddComponent<CallRecorder>().label = "copy";
        new GameObject("child", template.Transform).AddComponent<CallRecorder>().label = "copyChild";
        LoadScene(() => { });
        // Neither building the template nor loading a scene makes its components run anything.
        Assert.Empty(CallRecorder.Journal);

        var copy = EngineObject.Instantiate(template);
        Assert.Equal(new[] { "copy.Awake", "copyChild.Awake", "copy.OnEnable", "copyChild.OnEnable" }, CallRecorder.Journal);
        Assert.Equal("enemy(Clone)", copy.Name);
        Step();
        // Skips the four Awake and OnEnable entries checked above, leaving those of the first
        // step.
        Assert.Equal(new[] { "copy.Start", "copyChild.Start", "copy.Update", "copyChild.Update" }, CallRecorder.Journal.Skip(4));
    }

    [Fact]
    public void InstantiateInactiveLetsFieldsBeSetBeforeCreation()
    {
        var template = GameObject.Template("t");
        template.AddComponent<CallRecorder>();
        LoadScene(() => { });
        // The copy comes back inactive with Awake still pending, which leaves room to set fields
        // that Awake reads. With plain Instantiate the label would be set too late and the first
        // entry would be ".Awake".
        var copy = EngineObject.InstantiateInactive(template, Vector3.One, Quaternion.Identity);
        copy.GetComponent<CallRecorder>().label = "set";
        Assert.Empty(CallRecorder.Journal);
        copy.SetActive(true);
        Assert.Equal("set.Awake", CallRecorder.Journal[0]);
    }

    [Fact]
    public void DisablingAComponentSkipsItsFrameStepAndEnablingAgainDoesNotRestart()
    {
        CallRecorder r = null;
        LoadScene(() => r = Recorder("r"));
        // Uses up Start, so a second one after enabling again would show in the journal.
        Step();
        CallRecorder.Journal.Clear();

        r.Enabled = false;
        Step(2);
        r.Enabled = true;
        Step();
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable", "r.Update" }, CallRecorder.Journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndReactivatingEnablesThem()
    {
        CallRecorder parent = null;
        LoadScene(() =>
        {
            parent = Recorder("p");
            Recorder("c", parent.Transform);
        });
        Step();
        CallRecorder.Journal.Clear();
        parent.GameObject.SetActive(false);
        Assert.False(parent.Transform.GetChild(0).GameObject.ActiveInHierarchy);
        // The child keeps its own flag while the parent is off, which is why it comes back on when
        // the parent does.
        Assert.True(parent.Transform.GetChild(0).GameObject.ActiveSelf);
        parent.GameObject.SetActive(true);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable" }, CallRecorder.Journal);
    }

    [Fact]
    public void UnloadingASceneDestroysInactiveObjectsWhoseCreationRanButNotThoseNeverCreated()
    {
        CallRecorder wasActive = null;
        LoadScene(() =>
        {
            wasActive = Recorder("wasActive");
            Recorder("neverActive", active: false);
        });
        Step();
        // Deactivating runs OnDisable here, and the journal is cleared afterwards, so unloading
        // should add only OnDestroy. The other recorder never had Awake and therefore gets no
        // OnDestroy.
        wasActive.GameObject.SetActive(false);
        CallRecorder.Journal.Clear();

        LoadScene(() => { }, "other");
        Assert.Equal(new[] { "wasActive.OnDestroy" }, CallRecorder.Journal);
        Assert.False(wasActive.IsAlive());
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndIsIdempotent()
    {
        CallRecorder r = null;
        LoadScene(() => r = Recorder("r"));
        Step();
        CallRecorder.Journal.Clear();

        EngineObject.Destroy(r.GameObject);
        // A second request in the same frame must not lead to a second OnDestroy.
        EngineObject.Destroy(r.GameObject);
        Assert.True(r.IsAlive());
        Step();
        Assert.False(r.IsAlive());
        Assert.False(r.GameObject.IsAlive());
        // The object is still alive during the step, so it gets one last Update before it is
        // disabled and destroyed.
        Assert.Equal(new[] { "r.Update", "r.OnDisable", "r.OnDestroy" }, CallRecorder.Journal);
        // Destroying something already dead is accepted and adds nothing, so the count stays at 3.
        EngineObject.Destroy(r.GameObject);
        Step();
        Assert.Equal(3, CallRecorder.Journal.Count);
    }

    [Fact]
    public void DelayedDestroyWaitsScaledTime()
    {
        CallRecorder r = null;
        LoadScene(() => r = Recorder("r"));
        EngineObject.Destroy(r.GameObject, 0.5f);
        // Frames last about a sixtieth of a second, so 25 of them are about 0.42 s, short of the
        // delay, and 35 are about 0.58 s, past it.
        Step(25);
        Assert.True(r.IsAlive());
        Step(10);
        Assert.False(r.IsAlive());
    }

    [Fact]
    public void DestroyingAComponentLeavesTheObject()
    {
        CallRecorder r = null;
        LoadScene(() => r = Recorder("r"));
        EngineObject.Destroy(r);
        Step();
        Assert.False(r.IsAlive());
        Assert.True(r.GameObject.IsAlive());
        Assert.Null(r.GameObject.GetComponent<CallRecorder>());
    }

    [Fact]
    public void LivenessIsFalseForNullAndDestroyed()
    {
        GameObject missing = null;
        // IsAlive can be called on a null reference and answers false, so callers need no null
        // check first.
        Assert.False(missing.IsAlive());
        var go = new GameObject("x");
        Assert.True(go.IsAlive());
        EngineObject.DestroyImmediate(go);
        Assert.False(go.IsAlive());
    }

    /// <summary>
    /// A lower order runs earlier. Early is added after the recorder, so only the attribute can put
    /// it first.
    /// </summary>
    [ExecutionOrder(-100)]
    private sealed class Early : Behaviour
    {
        protected override void Start() => CallRecorder.Journal.Add("early.Start");
    }

    [Fact]
    public void ExecutionOrderLetsATypeStartBeforeOthers()
    {
        LoadScene(() =>
        {
            Recorder("late");
            new GameObject("e").AddComponent<Early>();
        });
        CallRecorder.Journal.Clear();
        Step();
        Assert.Equal("early.Start", CallRecorder.Journal[0]);
    }

    private sealed class Throws : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void AnExceptionInACallbackIsLoggedWithTheObjectNameAndTheFrameGoesOn()
    {
        LoadScene(() =>
        {
            new GameObject("bad").AddComponent<Throws>();
            Recorder("good");
        });
        Step(2);
        // Throws was created first and fails in both frames, yet the recorder after it gets both
        // updates.
        Assert.Equal(2, CallRecorder.Journal.Count(e => e == "good.Update"));
        var entry = Log.Entries.First(e => e.Level == LogLevel.Exception);
        Assert.Equal("bad", entry.ContextName);
        Assert.Contains("boom", entry.Message);
    }

    [Fact]
    public void DontDestroyOnLoadKeepsAnObjectAcrossSceneLoads()
    {
        GameObject kept = null, dropped = null;
        LoadScene(() =>
        {
            kept = new GameObject("fader");
            dropped = new GameObject("level");
        });
        // Must come before the next load, which destroys whatever still belongs to the old scene.
        EngineObject.DontDestroyOnLoad(kept);
        LoadScene(() => { }, "next");
        Assert.True(kept.IsAlive());
        Assert.False(dropped.IsAlive());
    }
}
