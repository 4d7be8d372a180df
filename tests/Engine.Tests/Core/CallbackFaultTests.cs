/*
 * Each test puts a misbehaving callback into a scene built by LoadScene, advances frames with
 * Step, then reads the log and plain counters to see what still ran. Ticker shows that frames
 * continued, Waiter and ThrowingWait break a routine from inside its wait, and DestroyCounter runs
 * an injected action from OnDestroy, so destruction starts again while it is under way.
 * DestroyCounter.Calls is static, so the theory clears it before each case.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

/// <summary>Callbacks that throw or re-enter destruction: each is logged or run once, and the frame goes on.</summary>
public class CallbackFaultTests : EngineTest
{
    private sealed class Ticker : Behaviour
    {
        public int updates;

        protected override void Update() => updates++;
    }

    private sealed class ThrowingWait : IWait
    {
        public bool KeepWaiting => throw new InvalidOperationException("wait broke");
    }

    private sealed class Waiter : Behaviour
    {
        public bool resumed;

        public IEnumerator WaitOnBrokenWait()
        {
            // The exception comes from the KeepWaiting getter when the engine polls the wait, not
            // from this iterator, so the next line must never run.
            yield return new ThrowingWait();
            resumed = true;
        }
    }

    [Fact]
    public void AThrowingCustomWaitEndsItsRoutineAndTheFrameGoesOn()
    {
        Ticker ticker = null;
        Waiter waiter = null;
        LoadScene(() =>
        {
            var go = new GameObject("waiter");
            waiter = go.AddComponent<Waiter>();
            ticker = go.AddComponent<Ticker>();
        });
        var routine = waiter.StartRoutine(waiter.WaitOnBrokenWait());
        Step(5);

        // One error over five frames means the broken wait was not polled again after it threw;
        // the five updates below include the frame of the failure.
        Assert.Equal(1, Log.ErrorCount);
        Assert.Contains(Log.Entries, e => e.ContextName == "waiter" && e.Message.Contains("wait broke"));
        Assert.False(routine.IsRunning);
        Assert.False(waiter.resumed);
        Assert.Equal(5, ticker.updates);
    }

    [Fact]
    public void AThrowingSceneLoadedHandlerIsLoggedAndTheOthersStillRun()
    {
        var heard = new List<string>();
        // The throwing handler subscribes first, so the second one is reached only if each handler
        // is guarded separately. Both subscribe before the first load and so hear "test" as well
        // as "next", which gives two errors.
        SceneManager.SceneLoaded += _ => throw new InvalidOperationException("handler broke");
        SceneManager.SceneLoaded += scene => heard.Add(scene.Name);
        SceneManager.AddToBuild("next", () => new GameObject("thing").AddComponent<Ticker>());
        LoadScene(() => { });

        SceneManager.LoadScene("next");
        Step(3);

        Assert.Equal(new[] { "test", "next" }, heard);
        Assert.Equal(2, Log.ErrorCount);
        Assert.Equal("next", SceneManager.ActiveScene.Name);
        // Three steps give two updates because the first step goes to the scene change.
        Assert.Equal(2, SceneManager.ActiveScene.RootObjects.Single().GetComponent<Ticker>().updates);
    }

    /// <summary>
    /// Public because the public theory method and its data expose Action&lt;DestroyCounter&gt; in
    /// their signatures.
    /// </summary>
    public sealed class DestroyCounter : Behaviour
    {
        public static readonly List<string> Calls = new();
        public Action<DestroyCounter> onDestroy;

        protected override void OnDestroy()
        {
            Calls.Add(GameObject.Name);
            onDestroy?.Invoke(this);
        }
    }

    /// <summary>
    /// Each row is a label and the action run inside OnDestroy. The parent row falls back to the
    /// component's own object when there is no parent, and the sibling row loops over all counters
    /// on the object, the caller included.
    /// </summary>
    public static TheoryData<string, Action<DestroyCounter>> Reentries => new()
    {
        { "its own object, at once", c => EngineObject.DestroyImmediate(c.GameObject) },
        { "itself, at once", c => EngineObject.DestroyImmediate(c) },
        { "its own object, at the end of the frame", c => EngineObject.Destroy(c.GameObject) },
        { "its parent, at once", c => EngineObject.DestroyImmediate(c.Transform.Parent?.GameObject ?? c.GameObject) },
        { "its sibling component, twice", c => { foreach (var other in c.GameObject.GetComponents<DestroyCounter>()) { EngineObject.DestroyImmediate(other); EngineObject.DestroyImmediate(other); } } },
    };

    [Theory]
    [MemberData(nameof(Reentries))]
    public void DestructionReenteredFromOnDestroyRunsOncePerComponent(string name, Action<DestroyCounter> reenter)
    {
        DestroyCounter.Calls.Clear();
        GameObject parent = null;
        LoadScene(() =>
        {
            parent = new GameObject("parent");
            parent.AddComponent<DestroyCounter>();
            var child = new GameObject("child");
            child.Transform.SetParent(parent.Transform, false);
            // Only the first of the child's two counters re-enters; the second shows whether a
            // sibling is skipped or called twice.
            child.AddComponent<DestroyCounter>().onDestroy = reenter;
            child.AddComponent<DestroyCounter>();
        });

        EngineObject.DestroyImmediate(parent);
        // Gives the row that queues an end-of-frame Destroy time to be processed.
        Step(2);

        // Sorted, because the order of the calls depends on which row re-entered.
        Assert.Equal(new[] { "child", "child", "parent" }, DestroyCounter.Calls.Order());
        Assert.False(parent.IsAlive(), name);
        Assert.Equal(0, Log.ErrorCount);
    }
}
