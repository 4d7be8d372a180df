/*
 * Checks scene registration, loading and object lookup through the static SceneManager, GameObject
 * and Runtime. Each test registers build callbacks, loads one with LoadNow or the inherited
 * LoadScene, then looks at the active scene, at what the Find methods return, or at
 * CallRecorder.Journal. LoadNow switches scenes during the call, while SceneManager.LoadScene
 * queues a switch that Runtime.EndFrame carries out. The journal is static, so a test that
 * compares it has to clear it first.
 */
using Engine;

namespace Engine.Tests.Core;

public class SceneTests : EngineTest
{
    [Fact]
    public void LoadByNameOrIndexTakesEffectAtTheEndOfTheFrame()
    {
        // AddToBuild returns the build index, which LoadScene takes in place of a name and the
        // loaded scene later reports as BuildIndex.
        int level = SceneManager.AddToBuild("level", () => new GameObject("in level"));
        SceneManager.AddToBuild("menu", () => new GameObject("in menu"));
        SceneManager.LoadNow("menu");
        var loaded = new List<string>();
        // Subscribed after menu is loaded, so the list should hold just the switch to level.
        SceneManager.SceneLoaded += s => loaded.Add(s.Name);

        SceneManager.LoadScene(level);
        Assert.Equal("menu", SceneManager.ActiveScene.Name);
        // Update and EndFrame are called apart so the gap between them can be checked: the menu
        // object is still found after Update and gone after EndFrame.
        Runtime.Update(Frame);
        Assert.NotNull(GameObject.Find("in menu"));
        Runtime.EndFrame();
        Assert.Equal("level", SceneManager.ActiveScene.Name);
        Assert.Equal(level, SceneManager.ActiveScene.BuildIndex);
        Assert.Null(GameObject.Find("in menu"));
        Assert.NotNull(GameObject.Find("in level"));
        Assert.Equal(new[] { "level" }, loaded);
    }

    [Fact]
    public void CopiesMadeWhileASceneBuildsAreFoundLikeNewObjectsAndWakeOnce()
    {
        var template = GameObject.Template("Player Set-up");
        var child = new GameObject("Eyes", template.Transform) { Tag = "MainCamera" };
        child.AddComponent<CallRecorder>().label = "copy";
        // Cleared once the template is complete, so the journal compared at the end covers what
        // happens to the copy.
        CallRecorder.Journal.Clear();
        GameObject foundByTag = null;
        CallRecorder foundInChildren = null;
        SceneManager.AddToBuild("level", () =>
        {
            var copy = EngineObject.Instantiate(template);
            // The template's child and its copy carry the same tag. The Same check below proves
            // that the lookup returned the copy.
            foundByTag = GameObject.FindWithTag("MainCamera");
            foundInChildren = copy.GetComponentInChildren<CallRecorder>();
        });
        SceneManager.LoadNow("level");

        Assert.NotNull(foundByTag);
        Assert.NotNull(foundInChildren);
        Assert.Same(foundByTag, foundInChildren.GameObject);
        // The whole list is compared, so a second Awake or OnEnable would fail here.
        Assert.Equal(new[] { "copy.Awake", "copy.OnEnable" }, CallRecorder.Journal);
    }

    [Fact]
    public void AnUnknownSceneLogsAnErrorAndChangesNothing()
    {
        SceneManager.AddToBuild("menu", () => new GameObject("in menu"));
        SceneManager.LoadNow("menu");
        SceneManager.LoadScene("nowhere");
        SceneManager.LoadScene(42);
        Assert.Null(SceneManager.LoadSceneAsync("nowhere"));
        // A frame is run so that a wrongly queued load would have taken effect before the active
        // scene is checked.
        Step();
        Assert.Equal("menu", SceneManager.ActiveScene.Name);
        // One error for each refused request: the unknown name, the index 42 and the async load,
        // which also returns null.
        Assert.Equal(3, Log.ErrorCount);
        Assert.False(SceneManager.Exists("nowhere"));
    }

    [Fact]
    public void AsyncLoadReportsProgressThenLoads()
    {
        SceneManager.AddToBuild("menu", () => { });
        SceneManager.AddToBuild("level", () => new GameObject("in level"));
        SceneManager.LoadNow("menu");
        var op = SceneManager.LoadSceneAsync("level");
        var progress = new List<float>();
        // The limit of 20 frames makes a load that never finishes fail at the IsDone check instead
        // of hanging the run.
        while (!op.IsDone && progress.Count < 20)
        {
            Step();
            progress.Add(op.Progress);
        }
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.True(progress.Count >= 3);
        // Comparing the list with its sorted self shows that progress never falls; equal
        // neighbours are allowed.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal("level", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void ASceneThatThrowsWhileBuildingIsLoggedAndKeepsWhatWasBuilt()
    {
        SceneManager.AddToBuild("broken", () =>
        {
            new GameObject("first");
            throw new InvalidOperationException("bad level");
        });
        // LoadNow returns normally although the callback throws: the exception ends up as a logged
        // error, and the object made before it stays in the scene.
        SceneManager.LoadNow("broken");
        Assert.NotNull(GameObject.Find("first"));
        Assert.True(Log.ErrorCount > 0);
    }

    [Fact]
    public void CopiesMadeWhileASceneBuildsAreActiveAndFoundButWakeWithTheScene()
    {
        // Cleared before the template is made, so an Awake run on the template itself would also
        // show up in the final comparison.
        CallRecorder.Journal.Clear();
        var template = GameObject.Template("Rig");
        // The label is set on the template's component and read back from the copy's journal
        // entries, so Instantiate has to carry the field over.
        new GameObject("Eyes", template.Transform) { Tag = "MainCamera" }.AddComponent<CallRecorder>().label = "eyes";
        GameObject found = null;
        bool active = false;
        SceneManager.AddToBuild("level", () =>
        {
            var rig = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            active = rig.ActiveInHierarchy;
            found = GameObject.FindWithTag("MainCamera");
            Assert.Empty(CallRecorder.Journal);
        });
        SceneManager.LoadNow("level");
        Assert.True(active);
        // The null-conditional turns a failed lookup into a plain mismatch instead of a
        // NullReferenceException.
        Assert.Equal("Eyes", found?.Name);
        Assert.Equal(new[] { "eyes.Awake", "eyes.OnEnable" }, CallRecorder.Journal);
    }

    [Fact]
    public void FindsByNameTagAndType()
    {
        LoadScene(() =>
        {
            var hub = new GameObject("hub") { Tag = "DataBase" };
            new GameObject("child", hub.Transform).AddComponent<Marker>();
            // Shares hub's tag but is inactive, so both the tag lookup and the lookup by name must
            // pass over it.
            new GameObject("hidden") { Tag = "DataBase" }.SetActive(false);
        });
        Assert.Equal("hub", GameObject.FindWithTag("DataBase").Name);
        Assert.Single(GameObject.FindAllWithTag("DataBase"));
        Assert.Equal("child", GameObject.FindFirst<Marker>().Name);
        Assert.Null(GameObject.Find("hidden"));
    }

    [Fact]
    public void RootsKeepTheirOrderAsObjectsLeaveAndComeBack()
    {
        var scene = LoadScene(() =>
        {
            foreach (var name in new[] { "a", "b", "c", "d", "e" }) new GameObject(name);
        });
        // Reads RootObjects afresh on each call, so it can be used after every change.
        string Names() => string.Join(",", scene.RootObjects.Select(r => r.Name));
        var a = GameObject.Find("a");

        EngineObject.DestroyImmediate(GameObject.Find("b"));
        GameObject.Find("c").Transform.SetParent(a.Transform);
        Assert.Equal("a,d,e", Names());

        // An object that becomes a root again joins at the end, not in its old place: c comes
        // after e, while d has moved to another scene where it is the sole root.
        GameObject.Find("c").Transform.SetParent(null);
        EngineObject.DontDestroyOnLoad(GameObject.Find("d"));
        Assert.Equal("a,e,c", Names());
        Assert.Equal("d", string.Join(",", GameObject.Find("d").Scene.RootObjects.Select(r => r.Name)));

        // The same object twice stays one root; a later leave still finds its slot after the holes closed.
        GameObject.Find("c").Transform.SetParent(null);
        EngineObject.DestroyImmediate(a);
        Assert.Equal("e,c", Names());
    }

    private sealed class Marker : Behaviour;
}
