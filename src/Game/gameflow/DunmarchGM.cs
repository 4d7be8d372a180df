/*
 * Runs the opening of a match, from the start screen until the player has control. Start hides the
 * control objects; a button then calls StartGame, which hands over to PlaceGame. That method draws
 * the spawn point, makes and grounds the ally markers and moves the player within one call, while
 * SpawnAlly and ShowControls finish as routines over the next two seconds. The markers in allyRef
 * link the two halves, so they must be in place before those routines start.
 */
using System.Collections;
using Engine;
using Engine.Navigation;
using Engine.Physics;
using Game.Core;
using Game.Npcs;

namespace Game.Gameflow;

/// <summary>
/// The last-squad-standing mode: a start screen asks alone, pair or squad; the choice drops the player on a spawn
/// point drawn at random and lifted onto the ground, places one or three computer allies around it who follow
/// the player, and brings the controls back. The kill-all objective ends the level.
/// </summary>
public partial class DunmarchGM : Behaviour
{
    public const int Alone = 1, Pair = 2, Squad = 3;
    public const float AllyStoppingDistance = 6f;
    public const string NoAllyTemplate = "has no ally template for a pair or a squad: the game goes on without allies";

    public bool testMode;
    public GameObject fpsPlayerObj;
    public GameObject GamePad_UI_obj;
    public GameObject Gameplay_UI_obj;
    public GameObject[] buttons = Array.Empty<GameObject>();
    public GameObject[] allies = Array.Empty<GameObject>();
    /// <summary>
    /// Added to the ground height under the spawn point: ground at 12 with 1.5 here gives a drop
    /// height of 13.5.
    /// </summary>
    public float distanceFromGround;
    public RaycastHit hit;
    /// <summary>
    /// Bounds the offset on X and on Z separately, not the straight-line distance: 3 on both axes
    /// is about 4.2 away.
    /// </summary>
    public float minAllySpawnRange;
    public float maxAllySpawnRange;
    /// <summary>
    /// Overwritten by each SpawnAlly run, so after a squad it holds the last ally's component, or
    /// null if that ally has none.
    /// </summary>
    public AI cacheAIref;
    public NavMeshAgent cacheNavMeshA;
    public DunmarchSpawn[] dunmarchSpawn = Array.Empty<DunmarchSpawn>();
    public int gameType;
    public int randomSpawnPoint;
    public List<GameObject> allyRef = new();
    // Made with the component, so a choice in test mode (which skips the start) still waits its seconds.
    private readonly WaitSeconds oneSec = new(1f);

    // Default layers: everything a ray sees unless it is told to pass.
    private static readonly int GroundMask = LayerMask.Everything.Without(GameLayers.IgnoreRaycast).Value;

    protected override void Start()
    {
        if (testMode) return;
        Show(false);
    }

    /// <summary>The start screen's buttons: 1 alone, 2 a pair, 3 a squad.</summary>
    public void StartGame(int type)
    {
        gameType = type;
        testMode = false;
        PlaceGame();
    }

    public static int GetRandomSign() => Random.Value < 0.5f ? -1 : 1;

    private void PlaceGame()
    {
        foreach (var button in buttons)
            if (button.IsAlive()) button.SetActive(false);
        // The first entry must have a point because it is the fallback when the drawn entry's
        // point is null.
        if (dunmarchSpawn.Length == 0 || dunmarchSpawn[0]?.spawnPoint is null)
        {
            Log.Error(Name + ": no spawn point to drop the player at", this);
            StartRoutine(ShowControls());
            return;
        }
        randomSpawnPoint = Random.Range(0, dunmarchSpawn.Length);
        var spawn = dunmarchSpawn[randomSpawnPoint].spawnPoint ?? dunmarchSpawn[0].spawnPoint;
        var from = spawn.Position;
        // With no ground below, the player stays put and no markers are made; only the controls
        // come back.
        if (!Physics.Raycast(from, -Vector3.UnitY, out hit, float.PositiveInfinity, QueryTriggers.Ignore, GroundMask))
        {
            StartRoutine(ShowControls());
            return;
        }
        // Any other type counts as alone.
        int count = gameType == Squad ? 3 : gameType == Pair ? 1 : 0;
        // Markers take the point's original height, before it is lowered, so their own ground rays
        // start high enough to meet ground that rises around the point.
        for (int i = 0; i < count; i++) allyRef.Add(Marker(from, i));
        spawn.Position = new Vector3(from.X, hit.Point.Y + distanceFromGround, from.Z);
        foreach (var marker in allyRef)
        {
            var at = marker.Transform.Position;
            // A marker with no ground under it keeps its starting height.
            if (Physics.Raycast(at, -Vector3.UnitY, out var below, float.PositiveInfinity, QueryTriggers.Ignore, GroundMask))
                marker.Transform.Position = new Vector3(at.X, below.Point.Y, at.Z);
        }
        PlacePlayer(spawn.Position);
        // Checked before the draw, since an empty template list has no valid index.
        if (count > 0 && allies.Length == 0)
            Log.Error(Name + " " + NoAllyTemplate, this);
        else
            foreach (var marker in allyRef) StartRoutine(SpawnAlly(marker, allies[Random.Range(0, allies.Length)]));
        StartRoutine(ShowControls());
    }

    private GameObject Marker(Vector3 spawn, int index)
    {
        // With a range of 3 to 6, a draw of 4 and a sign of -1 give -4, so x never falls between
        // -3 and 3.
        float x = Random.Range(minAllySpawnRange, maxAllySpawnRange) * GetRandomSign();
        float z = Random.Range(minAllySpawnRange, maxAllySpawnRange) * GetRandomSign();
        var marker = new GameObject("Ally Marker " + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        marker.Transform.Position = spawn + new Vector3(x, 0f, z);
        return marker;
    }

    private void PlacePlayer(Vector3 at)
    {
        // An assigned object wins, then the hub's player, then the service locator's.
        if (!fpsPlayerObj.IsAlive()) fpsPlayerObj = ServiceLocator.dataComps?.fpsPlayer_ref?.GameObject ?? ServiceLocator.fpsPlayer?.GameObject;
        if (!fpsPlayerObj.IsAlive())
        {
            Log.Error(Name + ": no player to place", this);
            return;
        }
        PlayerPlacing.Place(fpsPlayerObj, at);
    }

    private IEnumerator SpawnAlly(GameObject marker, GameObject template)
    {
        yield return oneSec;
        // The marker may have been destroyed during the wait.
        if (!marker.IsAlive() || template is null) yield break;
        var ally = Instantiate(template, marker.Transform.Position, template.Transform.Rotation, marker.Transform);
        cacheAIref = ally.GetComponent<AI>();
        cacheNavMeshA = ally.GetComponent<NavMeshAgent>();
        if (cacheAIref is not null)
        {
            cacheAIref.factionNum = 1;
            cacheAIref.followPlayer = true;
        }
        if (cacheNavMeshA is not null) cacheNavMeshA.StoppingDistance = AllyStoppingDistance;
        // The ally is set up first, then sleeps a second, so it becomes active about a second
        // after the controls return.
        ally.SetActive(false);
        yield return oneSec;
        if (ally.IsAlive()) ally.SetActive(true);
    }

    private IEnumerator ShowControls()
    {
        yield return oneSec;
        Show(true);
    }

    private void Show(bool on)
    {
        if (GamePad_UI_obj.IsAlive()) GamePad_UI_obj.SetActive(on);
        if (Gameplay_UI_obj.IsAlive()) Gameplay_UI_obj.SetActive(on);
    }
}
