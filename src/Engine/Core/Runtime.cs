/*
 * Moves components through creation, enabling, start, disabling and destruction, and fixes when
 * their callbacks and the engine systems run. A component's own flags record its state, and
 * TryEnable and Disable keep the three phase lists in step with enableRan. Starts and destructions
 * are queued, then drained at set points of the frame by RunStarts and ProcessDestroys. While
 * buildingScene is set, creation and enabling are held back, and RunScenePasses catches up on them
 * afterwards. The state is static and shared without locks, so calls must come from one thread.
 */
namespace Engine;

/// <summary>
/// The frame loop and the lifecycle of every component. A frame is <see cref="Update"/> (input, starts,
/// per-frame step, routines, physics steps, after-frame step) followed, once the frame was drawn, by
/// <see cref="EndFrame"/> (end-of-frame routines, destruction, scene loads). Headless runs call <see cref="Step"/>.
/// </summary>
public static class Runtime
{
    private const int UpdatePhase = 0, FixedPhase = 1, LatePhase = 2;

    private static readonly PhaseList updates = new(UpdatePhase);
    private static readonly PhaseList fixedUpdates = new(FixedPhase);
    private static readonly PhaseList lateUpdates = new(LatePhase);
    private static readonly List<Component> startQueue = new();
    private static readonly List<Component> startBatch = new();
    private static readonly List<EngineObject> destroyQueue = new();
    /// <summary>
    /// Due is an absolute time on the Time.TimeSinceStartPrecise clock: a delay of 2 requested at
    /// 10 is stored as 12.
    /// </summary>
    private static readonly List<(EngineObject Target, double Due)> delayedDestroys = new();
    private static readonly List<EngineSystem> systems = new();
    private static readonly List<Scene> loadedScenes = new();
    private static readonly Stack<List<GameObject>> objectLists = new();
    private static readonly Stack<List<Component>> componentLists = new();
    private static readonly Action<Component> callUpdate = c => c.RunUpdate();
    private static readonly Action<Component> callFixedUpdate = c => c.RunFixedUpdate();
    private static readonly Action<Component> callLateUpdate = c => c.RunLateUpdate();

    private static Scene activeScene;
    private static Scene persistentScene;
    /// <summary>
    /// Set only while LoadScene runs the builder. ComponentAdded, TryEnable and ActivateSubtree
    /// test it and stop short of running callbacks.
    /// </summary>
    private static Scene buildingScene;

    // Only the runtime's own scenes: scenes registered, input sources added and time set before the runtime
    // is first touched must survive its first use.
    static Runtime() => OpenDefaultScenes();

    public static Scene ActiveScene => activeScene;

    /// <summary>True while a scene's builder runs: nothing is created or enabled until it has finished.</summary>
    public static bool IsBuildingScene => buildingScene is not null;

    internal static Scene SceneForNewObjects => buildingScene ?? activeScene;
    internal static IReadOnlyList<Scene> LoadedScenes => loadedScenes;

    /// <summary>Number of components that currently receive the per-frame step.</summary>
    public static int UpdatingComponents => updates.Count;

    /// <summary>The timed routines alive now, for finding routines that pile up.</summary>
    public static int RunningRoutines => Routines.Count;

    /// <summary>Raised after the components' after-frame step: the renderer draws then.</summary>
    public static event Action FrameReadyToDraw;

    /// <summary>One whole frame: the update half and the end half.</summary>
    public static void Step(float unscaledDeltaTime)
    {
        Update(unscaledDeltaTime);
        EndFrame();
    }

    public static void Steps(int frames, float unscaledDeltaTime)
    {
        for (int i = 0; i < frames; i++) Step(unscaledDeltaTime);
    }

    /// <summary>Advances until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public static void RunFor(float seconds, float unscaledDeltaTime)
    {
        // A partial frame is rounded up: 1 second in steps of 0.3 gives 3.33, so 4 frames. The
        // small subtraction absorbs float error, so that a quotient of 60.00001 yields 60 frames
        // and not 61.
        int frames = (int)MathF.Ceiling(seconds / unscaledDeltaTime - 1e-4f);
        Steps(frames, unscaledDeltaTime);
    }

    public static void Update(float unscaledDeltaTime)
    {
        // A fixed frame time, when one is set, replaces the caller's delta.
        Time.BeginFrame(Time.FixedFrameTime ?? unscaledDeltaTime);
        Input.BeginFrame();
        RunSystems(SystemHook.BeginFrame);

        RunStarts();
        updates.Run(callUpdate);
        Routines.ResumeFrame();
        RunSystems(SystemHook.AfterUpdate);

        // Runs zero, one or several times per frame, depending on how much time Time has
        // accumulated. EndFixedStep closes what BeginFixedStep opened, so the two must stay paired
        // around the step.
        while (Time.FixedStepDue())
        {
            float step = Time.FixedDeltaTime;
            // Updates, routines or the previous physics step may have enabled components, and
            // their start has to come before the fixed step below. The call ahead of the late pass
            // has the same purpose.
            RunStarts();
            Time.BeginFixedStep(step);
            fixedUpdates.Run(callFixedUpdate);
            // By index: a contact callback inside the physics step may create the first object of another system.
            for (int i = 0; i < systems.Count; i++)
            {
                try { systems[i].FixedStep(step); }
                catch (Exception e) { Log.Exception(e); }
            }
            Routines.ResumeFixedStep();
            Time.EndFixedStep();
        }

        RunStarts();
        lateUpdates.Run(callLateUpdate);
        RunSystems(SystemHook.LateFrame);
        FrameReadyToDraw?.Invoke();
    }

    public static void EndFrame()
    {
        // The order matters: routines and systems still see objects whose destruction was
        // requested this frame, and a pending scene load begins only after those objects are gone.
        Routines.ResumeEndOfFrame();
        RunSystems(SystemHook.EndFrame);
        ProcessDestroys();
        SceneManager.ProcessPending();
    }

    /// <summary>Adds a system to the frame, once per type, and returns the one that runs.</summary>
    public static T AddSystem<T>(T system) where T : EngineSystem
    {
        // The match is by type test, so an already added subclass of T also counts; the instance
        // passed in is then dropped and the caller must use the returned one.
        var existing = GetSystem<T>();
        if (existing is not null) return existing;
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        return system;
    }

    public static T GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T match) return match;
        return null;
    }

    /// <summary>Tells every enabled component that the application was paused or resumed.</summary>
    public static void SetApplicationPaused(bool paused) =>
        ForEachLiveComponent(c => c.enableRan && c.typeInfo.Has(Callback.OnApplicationPause), c => c.RunOnApplicationPause(paused));

    /// <summary>Quit: the quit callbacks, then every scene is destroyed and the saved keys are written.</summary>
    public static void Quit()
    {
        // Quit callbacks run first, while the objects of all scenes still exist. The copy in the
        // next line is needed because UnloadScene removes scenes from the list being walked.
        ForEachLiveComponent(c => c.enableRan && c.typeInfo.Has(Callback.OnApplicationQuit), c => c.RunOnApplicationQuit());
        foreach (var scene in loadedScenes.ToArray()) UnloadScene(scene);
        Prefs.Save();
    }

    /// <summary>Destroys everything and returns the engine to its state at start (tests, tools).</summary>
    public static void Reset()
    {
        // Objects are only marked destroyed here, so neither OnDisable nor OnDestroy runs. This
        // comes before the lists are cleared because marking also takes components out of the
        // phase lists.
        foreach (var scene in loadedScenes.ToArray()) DestroySceneObjects(scene, runCallbacks: false);
        loadedScenes.Clear();
        updates.Clear();
        fixedUpdates.Clear();
        lateUpdates.Clear();
        startQueue.Clear();
        destroyQueue.Clear();
        delayedDestroys.Clear();
        Routines.Reset();
        foreach (var system in systems) Guard(system.Reset);
        systems.Clear();
        SceneManager.Reset();
        Input.Reset();
        Time.Reset();
        FrameReadyToDraw = null;
        buildingScene = null;
        OpenDefaultScenes();
    }

    private static void OpenDefaultScenes()
    {
        persistentScene = new Scene("DontDestroyOnLoad", -1);
        activeScene = new Scene("Untitled", -1);
        loadedScenes.Add(activeScene);
        loadedScenes.Add(persistentScene);
    }

    internal static Scene LoadScene(string name, int buildIndex, Action build)
    {
        // Only the active scene is unloaded, which is why objects moved to the persistent scene
        // survive. The old scene's disable and destroy callbacks finish before the new scene
        // exists.
        if (activeScene is not null) UnloadScene(activeScene);
        var scene = new Scene(name, buildIndex);
        loadedScenes.Insert(0, scene);
        activeScene = scene;
        Time.ResetLevelTime();
        Prefs.Save();

        buildingScene = scene;
        try
        {
            build();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Log.Error("Scene '" + name + "' failed to build; it is left as far as it got.");
        }
        finally
        {
            // Must be cleared before RunScenePasses, since TryEnable refuses to enable anything
            // while a scene is being built. The finally block ensures this even when the builder
            // throws, so a partly built scene still comes alive.
            buildingScene = null;
        }
        RunScenePasses(scene);
        foreach (var system in systems) Guard(() => system.SceneLoaded(scene));
        return scene;
    }

    private static void UnloadScene(Scene scene)
    {
        DestroySceneObjects(scene, runCallbacks: true);
        scene.IsLoaded = false;
        // The persistent scene is emptied but stays in the list, ready for further objects.
        if (scene != persistentScene) loadedScenes.Remove(scene);
        if (scene == activeScene) activeScene = null;
    }

    private static void DestroySceneObjects(Scene scene, bool runCallbacks)
    {
        // Works on a copy because DestroyNow takes each root out of scene.Roots as it goes.
        foreach (var root in scene.Roots.ToArray())
        {
            if (runCallbacks) DestroyNow(root);
            else MarkDestroyed(root.Transform);
        }
        scene.ClearRoots();
    }

    /// <summary>Creation on every component of every active object, then enable on all; start comes before the first frame step.</summary>
    private static void RunScenePasses(Scene scene)
    {
        // The flags are refreshed before collecting because CollectActive skips an inactive object
        // together with its children. Two separate loops then let an OnEnable rely on the Awake of
        // the other collected components having run, whatever their position in the scene.
        var all = new List<Component>();
        foreach (var root in scene.Roots.ToArray())
        {
            RefreshFlags(root.Transform);
            CollectActive(root.Transform, all);
        }
        StableSortByOrder(all);
        foreach (var c in all) Awaken(c);
        foreach (var c in all) TryEnable(c);
    }

    private static void RefreshFlags(Transform t)
    {
        t.gameObject.activeInHierarchy = t.gameObject.ComputeActiveInHierarchy();
        foreach (var child in t.Children) RefreshFlags(child);
    }

    private static void CollectActive(Transform t, List<Component> into)
    {
        if (!t.gameObject.activeInHierarchy) return;
        into.AddRange(t.gameObject.components);
        foreach (var child in t.Children) CollectActive(child, into);
    }

    /// <summary>
    /// Sorts by execution order and keeps the incoming sequence among equals: orders 0, -5, 0
    /// become -5, then the first 0, then the second. A list in which every order is 0 is left
    /// alone, which avoids the sort's allocations.
    /// </summary>
    private static void StableSortByOrder(List<Component> list)
    {
        bool mixed = false;
        foreach (var c in list)
            if (c.typeInfo.Order != 0) { mixed = true; break; }
        if (!mixed) return;
        var sorted = list.Select((c, i) => (c, i)).OrderBy(p => p.c.typeInfo.Order).ThenBy(p => p.i).Select(p => p.c).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    internal static void ComponentAdded(Component c)
    {
        // A component skipped here is not lost: the scene passes pick it up after the build, or
        // ActivateSubtree does when its object becomes active.
        if (IsBuildingScene || !c.gameObject.activeInHierarchy) return;
        Awaken(c);
        TryEnable(c);
    }

    /// <summary>Brings an instantiated copy into the running scene: creation and enable at once when it is active.</summary>
    internal static void PlaceInstance(GameObject root, Transform parent, bool keepWorldPose)
    {
        var scene = parent is not null ? parent.gameObject.scene : SceneForNewObjects;
        // The whole copy gets its scene before it is linked or activated, so callbacks run by the
        // activation below already see the right one. Without a scene the copy stays inactive and
        // no callback runs.
        AssignScene(root.Transform, scene);
        if (parent is not null) root.Transform.SetParent(parent, keepWorldPose);
        else scene?.AddRoot(root);
        if (scene is null) return;
        // While a scene builds this only marks the copy active, as a new object is; it wakes with the scene's passes.
        ActivateSubtree(root);
    }

    internal static void AttachDetachedChild(Transform child, Transform parent) => child.SetParent(parent, false);

    internal static void MoveToScene(GameObject go, Scene scene) => AssignScene(go.Transform, scene);

    private static void AssignScene(Transform t, Scene scene)
    {
        t.gameObject.scene = scene;
        foreach (var child in t.Children) AssignScene(child, scene);
    }

    internal static void KeepAcrossLoads(GameObject root)
    {
        if (root.scene == persistentScene || root.scene is null) return;
        // The root leaves its old scene first, because AssignScene overwrites root.scene, the only
        // reference to that scene used here.
        root.scene.RemoveRoot(root);
        AssignScene(root.Transform, persistentScene);
        persistentScene.AddRoot(root);
    }

    /// <summary>Brings the object's activation flags up to date, running enable or disable where they changed.</summary>
    internal static void RefreshActivation(GameObject go)
    {
        bool now = go.ComputeActiveInHierarchy();
        if (now == go.activeInHierarchy)
        {
            // An object that is already active may still have children whose flags lag behind.
            // Walking the subtree again is harmless, as MarkActive reports only objects that were
            // not yet flagged.
            if (now) ActivateSubtree(go);
            return;
        }
        if (now) ActivateSubtree(go);
        else DeactivateSubtree(go.Transform);
    }

    private static void ActivateSubtree(GameObject go)
    {
        // Activation nests (an enable step may switch on other objects), so each level takes its own lists.
        var became = objectLists.Count > 0 ? objectLists.Pop() : new List<GameObject>();
        var components = componentLists.Count > 0 ? componentLists.Pop() : new List<Component>();
        try
        {
            MarkActive(go.Transform, became);
            if (IsBuildingScene || became.Count == 0) return;
            // By now the flags of the whole subtree are set, so an Awake sees its children as
            // active. Copying the components first keeps the loops below valid when a callback
            // adds or removes some.
            foreach (var obj in became) components.AddRange(obj.components);
            StableSortByOrder(components);
            foreach (var c in components)
                if (c.gameObject.activeInHierarchy) Awaken(c);
            foreach (var c in components) TryEnable(c);
        }
        finally
        {
            // Runs on the early return as well, so both lists go back to their pools empty.
            became.Clear();
            components.Clear();
            objectLists.Push(became);
            componentLists.Push(components);
        }
    }

    private static void MarkActive(Transform t, List<GameObject> became)
    {
        var go = t.gameObject;
        bool now = go.ComputeActiveInHierarchy();
        if (!now) return;
        if (!go.activeInHierarchy)
        {
            go.activeInHierarchy = true;
            became.Add(go);
        }
        foreach (var child in t.Children) MarkActive(child, became);
    }

    /// <summary>
    /// Works from parent to children and stops at an object that is already inactive, relying on
    /// its subtree having been switched off with it. The flag is cleared before the callbacks, so
    /// an OnDisable that tries to enable a component here is refused by TryEnable.
    /// </summary>
    private static void DeactivateSubtree(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        go.activeInHierarchy = false;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            Disable(c);
            if (c is Behaviour b) Routines.StopAll(b);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) DeactivateSubtree(children[i]);
    }

    internal static void RefreshEnabled(Component c)
    {
        if (c.enabledSelf) TryEnable(c);
        else Disable(c);
    }

    private static void Awaken(Component c)
    {
        if (c.awoken || c.destroyed) return;
        // Set before the call, so an Awake that leads back here, or that throws, is not run a
        // second time.
        c.awoken = true;
        if (c.typeInfo.Has(Callback.Awake)) Invoke(c, static x => x.RunAwake());
    }

    private static void TryEnable(Component c)
    {
        if (c.enableRan || c.destroyed || !c.enabledSelf || !c.gameObject.activeInHierarchy || IsBuildingScene) return;
        if (!c.awoken) Awaken(c);
        // Awake may have destroyed the component or deactivated its object, so both are checked
        // again before it is registered for callbacks.
        if (c.destroyed || !c.gameObject.activeInHierarchy) return;
        c.enableRan = true;
        c.NoteEnabledChanged();
        var info = c.typeInfo;
        if (info.Has(Callback.Update)) updates.Add(c);
        if (info.Has(Callback.FixedUpdate)) fixedUpdates.Add(c);
        if (info.Has(Callback.LateUpdate)) lateUpdates.Add(c);
        // Start runs once in a component's life, while enabling can repeat. startQueued prevents a
        // second entry when the component is disabled and enabled again before the queue is
        // drained.
        if (!c.started && !c.startQueued && info.Has(Callback.Start))
        {
            c.startQueued = true;
            startQueue.Add(c);
        }
        if (info.Has(Callback.OnEnable)) Invoke(c, static x => x.RunOnEnable());
    }

    private static void Disable(Component c)
    {
        // Without a preceding enable there is nothing to undo, so OnDisable runs only in pairs
        // with an enable. The removals below need no check of their own, because PhaseList.Remove
        // ignores a component whose slot is negative.
        if (!c.enableRan) return;
        c.enableRan = false;
        c.NoteEnabledChanged();
        updates.Remove(c);
        fixedUpdates.Remove(c);
        lateUpdates.Remove(c);
        if (c.typeInfo.Has(Callback.OnDisable)) Invoke(c, static x => x.RunOnDisable());
    }

    private static void RunStarts()
    {
        // A start may enable further components, which land in the emptied startQueue and run in
        // the next round, before the frame goes on. Execution order therefore holds within a
        // batch, not across batches.
        while (startQueue.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            StableSortByOrder(startBatch);
            foreach (var c in startBatch)
            {
                // Cleared before the checks, so a component that was disabled while waiting is
                // skipped now but can be queued again when it is next enabled.
                c.startQueued = false;
                if (c.started || c.destroyed || !c.enableRan) continue;
                c.started = true;
                Invoke(c, static x => x.RunStart());
            }
        }
    }

    internal static void QueueDestroy(EngineObject target, float delay)
    {
        // Delayed requests skip the duplicate check. If the target dies earlier by another route,
        // ProcessDestroys discards the entry.
        if (delay > 0f)
        {
            delayedDestroys.Add((target, Time.TimeSinceStartPrecise + delay));
            return;
        }
        if (target.destroyQueued) return;
        target.destroyQueued = true;
        destroyQueue.Add(target);
    }

    private static void ProcessDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited. As a result,
        // targets that fall due in the same frame are queued in reverse order of their requests.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestroys[i];
            if (Time.TimeSinceStartPrecise < due && target.IsAlive()) continue;
            delayedDestroys.RemoveAt(i);
            if (target.IsAlive()) QueueDestroy(target, 0f);
        }
        // OnDestroy may destroy more: keep going until the queue is empty.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    internal static void DestroyNow(EngineObject target)
    {
        if (target.destroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform t:
                // Destroying a transform means destroying its whole object; DestroyComponent
                // ignores transforms.
                DestroyObject(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    /// <summary>
    /// Disables the subtree, runs OnDestroy, unlinks the object and only then marks everything
    /// destroyed. The callbacks thus still find their object alive and in its place in the
    /// hierarchy. The destroying flag stops a callback that destroys the same object from starting
    /// over.
    /// </summary>
    private static void DestroyObject(GameObject go)
    {
        if (go.destroying) return;
        go.destroying = true;
        DeactivateSubtree(go.Transform);
        RunOnDestroy(go.Transform);
        var parent = go.Transform.Parent;
        if (parent is not null) parent.Children.Remove(go.Transform);
        else go.scene?.RemoveRoot(go);
        MarkDestroyed(go.Transform);
    }

    private static void RunOnDestroy(Transform t)
    {
        foreach (var c in t.gameObject.components.ToArray())
        {
            // A component that was never awoken gets no OnDestroy, so the callback can count on
            // Awake having been run.
            if (!c.awoken || c.destroyed || c.destroying || !c.typeInfo.Has(Callback.OnDestroy)) continue;
            c.destroying = true;
            Invoke(c, static x => x.RunOnDestroy());
        }
        foreach (var child in t.Children.ToArray()) RunOnDestroy(child);
    }

    private static void MarkDestroyed(Transform t)
    {
        var go = t.gameObject;
        go.destroyed = true;
        go.activeInHierarchy = false;
        foreach (var c in go.components)
        {
            c.destroyed = true;
            if (c.enableRan) c.NoteEnabledChanged();
            c.enableRan = false;
            // Needed for Reset, which arrives here without a Disable; after DestroyObject these
            // components have normally left the lists already.
            updates.Remove(c);
            fixedUpdates.Remove(c);
            lateUpdates.Remove(c);
        }
        foreach (var child in t.Children) MarkDestroyed(child);
    }

    /// <summary>
    /// Follows the same order as for objects: OnDisable, then OnDestroy, then the destroyed flag.
    /// The component leaves its object's list last, so its callbacks can still find it there.
    /// </summary>
    private static void DestroyComponent(Component c)
    {
        if (c is Transform || c.destroying) return;
        c.destroying = true;
        Disable(c);
        if (c is Behaviour b) Routines.StopAll(b);
        if (c.awoken && c.typeInfo.Has(Callback.OnDestroy)) Invoke(c, static x => x.RunOnDestroy());
        c.destroyed = true;
        c.gameObject.RemoveComponent(c);
    }

    private static void ForEachLiveComponent(Func<Component, bool> filter, Action<Component> call)
    {
        // Targets are collected before the first call, so a callback that creates or destroys
        // objects does not disturb the walk through the scenes.
        var targets = new List<Component>();
        foreach (var scene in loadedScenes)
            foreach (var root in scene.Roots)
                Collect(root.Transform, targets, filter);
        foreach (var c in targets) Invoke(c, call);
    }

    private static void Collect(Transform t, List<Component> into, Func<Component, bool> filter)
    {
        foreach (var c in t.gameObject.components)
            if (!c.destroyed && filter(c)) into.Add(c);
        foreach (var child in t.Children) Collect(child, into, filter);
    }

    /// <summary>
    /// Contains a failure to one component: the exception is logged with its object and the
    /// caller's loop continues. State flags set before the call stay set.
    /// </summary>
    private static void Invoke(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, c.gameObject);
        }
    }

    private enum SystemHook { BeginFrame, AfterUpdate, LateFrame, EndFrame }

    private static void RunSystems(SystemHook hook)
    {
        // Goes by index because a hook may add a system, which would break a foreach. The try sits
        // inside the loop so that one failing system does not keep the others from running.
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                switch (hook)
                {
                    case SystemHook.BeginFrame: systems[i].BeginFrame(); break;
                    case SystemHook.AfterUpdate: systems[i].AfterUpdate(); break;
                    case SystemHook.LateFrame: systems[i].LateFrame(); break;
                    case SystemHook.EndFrame: systems[i].EndFrame(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static void Guard(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
