using Engine;
using Game.Gameflow;

namespace Game.Levels;

/// <summary>
/// Loads a level and plays its scripted route with the scripted player: the App's --autoplay, the tests and the
/// level benchmark all go through here, so a route that passes one passes them all.
/// </summary>
public static class Autoplay
{
    public const float FrameTime = 1f / 60f;
    public const int Seed = 1234;
    /// <summary>Frames allowed past the route's own time limit before the run is called stuck.</summary>
    private const float GraceSeconds = 5f;

    /// <summary>
    /// Loads <paramref name="scene"/> with a fixed seed and the connection answered online (a route plays the same
    /// on any network) and starts its route; null when the scene has none.
    /// </summary>
    public static ScriptedPlayer Start(string scene)
    {
        if (!LevelRoutes.Has(scene)) return null;
        Random.InitState(Seed);
        Engine.Services.Platform.Connection = new Engine.Services.FixedConnectionTest(true);
        // Entered as from the level select, so the level grants its extra lives whatever ran before.
        Prefs.SetInt(Player.FPSPlayer.LastLoadedSceneKey, -1);
        SceneManager.LoadNow(scene);
        var route = LevelRoutes.Build(scene);
        return route is null ? null : ScriptedPlayer.Play(route);
    }

    /// <summary>
    /// Sends saves and analytics events to a fresh folder of their own, so a scripted play leaves the player's
    /// progress and settings as they were; returns the folder (deleted by <see cref="DropScratchData"/>).
    /// </summary>
    public static string UseScratchData(string purpose)
    {
        string folder = Path.Combine(Path.GetTempPath(), purpose + "-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.UseFolder(folder);
        Prefs.DeleteAll();
        Engine.Services.Platform.Analytics = new Engine.Services.FileAnalytics(Path.Combine(folder, "analytics.jsonl"));
        return folder;
    }

    public static void DropScratchData(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
        catch (IOException e)
        {
            Log.Warning("Autoplay: the scratch folder " + folder + " stays: " + e.Message);
        }
    }

    /// <summary>Steps frames until the route is done or failed (or far past its time limit).</summary>
    public static ScriptedPlayer Run(string scene, float frameTime = FrameTime)
    {
        var player = Start(scene);
        if (player is null) return null;
        int cap = MaxFrames(player, frameTime);
        for (int frame = 0; frame < cap && !QuitSignals.Requested && player.IsAlive() && player.Status == RouteStatus.Running; frame++) Runtime.Step(frameTime);
        return player;
    }

    public static int MaxFrames(ScriptedPlayer player, float frameTime) =>
        (int)MathF.Ceiling((player.RouteTimeLimit + GraceSeconds) / frameTime);

    /// <summary>One line for the console: the route's end, or the failed step.</summary>
    public static string Describe(ScriptedPlayer player) => player switch
    {
        null => "The scene has no scripted route.",
        { Status: RouteStatus.Finished } => "Route finished: " + player.StepsDone.ToString(System.Globalization.CultureInfo.InvariantCulture) + " steps.",
        { Status: RouteStatus.Failed } => "Route failed: " + player.Failure,
        _ => "Route stuck: " + (player.IsAlive() ? "step " + (player.StepsDone + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " '" + player.CurrentStep?.Name + "' never ended" : "the scripted player was destroyed (a scene change before the route's end)"),
    };
}
