/*
 * Covers what a log entry stores and how the application's pause and quit events reach components.
 * The first test writes a warning with markup and reads it back raw and stripped; the second
 * drives Runtime directly and checks the calls a Lifecycle component collected.
 */
using Engine;

namespace Engine.Tests.Core;

public class LogTests : EngineTest
{
    [Fact]
    public void EntriesKeepMarkupWhichTheConsoleStrips()
    {
        var npc = new GameObject("Soldier");
        Log.Warning("<color=red>NPC can't find Navmesh:</color> Please bake Navmesh", npc);
        var entry = Log.Entries[^1];
        Assert.Equal(LogLevel.Warning, entry.Level);
        // The entry stores the name of the object passed as context.
        Assert.Equal("Soldier", entry.ContextName);
        Assert.StartsWith("<color=red>", entry.Message);
        Assert.Equal("NPC can't find Navmesh: Please bake Navmesh", Log.StripMarkup(entry.Message));
        // Tags that carry a value, such as size=20, are removed like plain ones, and the text and
        // spaces between them stay.
        Assert.Equal("bold x", Log.StripMarkup("<b>bold</b> <size=20>x</size>"));
        Assert.Equal(1, Log.WarningCount);
        Assert.Equal(0, Log.ErrorCount);
    }

    private sealed class Lifecycle : Behaviour
    {
        public readonly List<string> calls = new();

        protected override void OnApplicationPause(bool paused) => calls.Add("pause:" + paused);
        protected override void OnApplicationQuit() => calls.Add("quit");
        protected override void OnDestroy() => calls.Add("destroy");
    }

    [Fact]
    public void PauseAndQuitReachEnabledComponentsAndQuitDestroysEverything()
    {
        Lifecycle c = null;
        LoadScene(() => c = new GameObject("app").AddComponent<Lifecycle>());
        Runtime.SetApplicationPaused(true);
        Runtime.SetApplicationPaused(false);
        Runtime.Quit();
        // The list remains readable after the component is destroyed, and it shows that quit is
        // announced before destruction starts.
        Assert.Equal(new[] { "pause:True", "pause:False", "quit", "destroy" }, c.calls);
        Assert.False(c.IsAlive());
    }
}
