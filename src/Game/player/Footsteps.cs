/*
 * Plays a step sound each time the camera's VerticalBob raises its Footstep event, so the rhythm
 * of the steps comes from the bob and not from a timer here. FootstepSfx first checks the stance;
 * on plain ground GroundStep turns the terrain layer or the surface tag into a StepKind, and
 * PlayKind turns that into a clip list and a volume. Every sound goes through Play, which
 * remembers the clip so that Replay can repeat it when the ground offers nothing to play. The
 * walker has to keep onTerrain and materialType current for the choice to fit the ground.
 */
using Engine;
using Engine.Audio;
using Game.Core;

namespace Game.Player;

/// <summary>
/// The player's step sounds, chosen by what the player is doing (prone, climbing, in water) and by the ground:
/// the dominant texture layer of the terrain, or the tag of the surface the walker last found under the player.
/// Also holds the landing clips the walker and the water zones play.
/// </summary>
public class Footsteps : Behaviour
{
    public FPSRigidBodyWalker FPSWalkerComponent;
    public GameObject playerObj;

    /// <summary>Tag of the surface under the player, written by the walker.</summary>
    public string materialType = "";
    /// <summary>
    /// Volume of the last clip played, overwritten by Play and used again by Replay.
    /// </summary>
    public float volumeAmt = 1f;
    /// <summary>
    /// The last clip played. One assigned beforehand serves as the fallback until the first step
    /// sounds.
    /// </summary>
    public AudioClip footStepClip;
    public int terrainIndex;

    /// <summary>Written by the walker while the player stands on the terrain.</summary>
    public bool onTerrain;

    /// <summary>
    /// Terrain layers that sound like dirt; the other kinds use the same three slots. A slot of -1
    /// is off, because DominantLayer returns 0 or more. A first slot left at 0 claims layer 0, and
    /// the order of tests in TerrainKind settles shared layers.
    /// </summary>
    public int dirtTerrainIndex1;
    public int dirtTerrainIndex2 = -1;
    public int dirtTerrainIndex3 = -1;
    public float dirtStepVol = 1f;
    public List<AudioClip> dirtSteps = new();

    public int stoneTerrainIndex1;
    public int stoneTerrainIndex2 = -1;
    public int stoneTerrainIndex3 = -1;
    public float stoneStepVol = 1f;
    public List<AudioClip> stoneSteps = new();

    public int grassTerrainIndex1;
    public int grassTerrainIndex2 = -1;
    public int grassTerrainIndex3 = -1;
    public float grassStepVol = 1f;
    public List<AudioClip> grassSteps = new();

    public int gravelTerrainIndex1;
    public int gravelTerrainIndex2 = -1;
    public int gravelTerrainIndex3 = -1;
    public float gravelStepVol = 1f;
    public List<AudioClip> gravelSteps = new();

    public int sandTerrainIndex1;
    public int sandTerrainIndex2 = -1;
    public int sandTerrainIndex3 = -1;
    public float sandStepVol = 1f;
    public List<AudioClip> sandSteps = new();

    public float defaultStepVol = 1f;
    public List<AudioClip> defaultSteps = new();
    public float woodStepVol = 1f;
    public List<AudioClip> woodSteps = new();
    public float metalStepVol = 1f;
    public List<AudioClip> metalSteps = new();
    public float waterSoundVol = 1f;
    public List<AudioClip> waterSounds = new();
    public float climbSoundVol = 1f;
    public List<AudioClip> climbSounds = new();
    public float proneStepVol = 1f;
    public List<AudioClip> proneSteps = new();

    public AudioClip dirtLand;
    public AudioClip metalLand;
    public AudioClip woodLand;
    public AudioClip waterLand;
    public AudioClip stoneLand;

    /// <summary>Read by the foliage rustle component.</summary>
    public float foliageRustleVol = 1f;
    public List<AudioClip> foliageRustles = new();

    public AudioSource aSource;
    public Engine.Terrain.Terrain terrain;
    public Engine.Terrain.TerrainData terrainData;
    public Vector3 terrainPos;

    /// <summary>
    /// Reused between steps to avoid allocating an array for each one; replaced only when the
    /// number of layers changes.
    /// </summary>
    [Transient] private float[] weights = [];
    /// <summary>
    /// Kept so that OnDestroy can unsubscribe from the same object Start subscribed to.
    /// </summary>
    [Transient] private VerticalBob bob;

    protected override void Start()
    {
        playerObj = GameObject;
        FPSWalkerComponent = ServiceLocator.fpsRigidBodyWalker;
        aSource = GameObject.AddComponent<AudioSource>();
        // A blend of 0 makes the sound non-positional: the player's own steps don't pan or fade
        // with the listener's distance.
        aSource.SpatialBlend = 0f;
        aSource.PlayOnAwake = false;

        var active = Engine.Terrain.Terrain.ActiveTerrain;
        // The terrain and its position are taken once. A terrain activated later isn't picked up,
        // and steps flagged onTerrain then go to Replay.
        if (active is not null)
        {
            terrain = active;
            terrainData = active.Data;
            terrainPos = active.Position;
        }

        bob = ServiceLocator.cameraControl?.GetComponent<VerticalBob>();
        // Without a camera control or a bob nothing is subscribed, and steps sound only if other
        // code calls FootstepSfx.
        if (bob is not null) bob.Footstep += FootstepSfx;
    }

    protected override void OnDestroy()
    {
        // The event holds a reference to this component, so leaving the handler attached would let
        // the bob call it after its destruction.
        if (bob is not null) bob.Footstep -= FootstepSfx;
    }

    /// <summary>One step: the sound for the current stance or ground, or nothing.</summary>
    public void FootstepSfx()
    {
        var walker = FPSWalkerComponent;
        if (!walker.IsAlive() || !aSource.IsAlive()) return;

        // The first match wins: a prone player in water makes prone sounds. Holding the breath
        // halves the water volume, for example from 1 to 0.5. Ground steps stay silent in the air
        // and for 0.3 seconds after landStartTime.
        if (walker.prone) PlayRandom(proneSteps, proneStepVol);
        else if (walker.climbing) PlayRandom(climbSounds, climbSoundVol);
        else if (walker.inWater) PlayRandom(waterSounds, walker.holdingBreath ? waterSoundVol * 0.5f : waterSoundVol);
        else if (walker.grounded && Time.TimeSinceStart - walker.landStartTime > 0.3f) GroundStep();
    }

    private void GroundStep()
    {
        if (onTerrain)
        {
            if (terrain.IsAlive() && terrainData is not null)
            {
                terrainIndex = DominantLayer(playerObj.Transform.Position);
                PlayKind(TerrainKind(terrainIndex));
            }
            else
            {
                // Flagged as on terrain but with no terrain data to read, so the last step sound
                // is repeated.
                Replay();
            }
            // Terrain steps end here, so a surface tag left in materialType can't add a second
            // sound.
            return;
        }
        // A tag without its own case, including the initial empty one, uses the default sounds.
        PlayKind(materialType switch
        {
            GameTags.Dirt => StepKind.Dirt,
            GameTags.Stone => StepKind.Stone,
            GameTags.Grass => StepKind.Grass,
            GameTags.Gravel => StepKind.Gravel,
            GameTags.Sand => StepKind.Sand,
            GameTags.Wood => StepKind.Wood,
            GameTags.Metal => StepKind.Metal,
            _ => StepKind.Default,
        });
    }

    private enum StepKind { Default, Dirt, Stone, Grass, Gravel, Sand, Wood, Metal }

    /// <summary>
    /// Tests run in a fixed order and the first match wins: a layer listed under both dirt and sand
    /// sounds like dirt. An unlisted layer gives Default.
    /// </summary>
    private StepKind TerrainKind(int layer)
    {
        if (Matches(layer, dirtTerrainIndex1, dirtTerrainIndex2, dirtTerrainIndex3)) return StepKind.Dirt;
        if (Matches(layer, stoneTerrainIndex1, stoneTerrainIndex2, stoneTerrainIndex3)) return StepKind.Stone;
        if (Matches(layer, grassTerrainIndex1, grassTerrainIndex2, grassTerrainIndex3)) return StepKind.Grass;
        if (Matches(layer, gravelTerrainIndex1, gravelTerrainIndex2, gravelTerrainIndex3)) return StepKind.Gravel;
        if (Matches(layer, sandTerrainIndex1, sandTerrainIndex2, sandTerrainIndex3)) return StepKind.Sand;
        return StepKind.Default;
    }

    private static bool Matches(int layer, int a, int b, int c) => layer == a || layer == b || layer == c;

    private void PlayKind(StepKind kind)
    {
        var (clips, volume) = kind switch
        {
            StepKind.Dirt => (dirtSteps, dirtStepVol),
            StepKind.Stone => (stoneSteps, stoneStepVol),
            StepKind.Grass => (grassSteps, grassStepVol),
            StepKind.Gravel => (gravelSteps, gravelStepVol),
            StepKind.Sand => (sandSteps, sandStepVol),
            StepKind.Wood => (woodSteps, woodStepVol),
            StepKind.Metal => (metalSteps, metalStepVol),
            _ => (defaultSteps, defaultStepVol),
        };
        // A kind without clips repeats the last sound instead of falling silent. PlayRandom's own
        // check covers the stance sounds, which skip this method and stay silent when their list
        // is empty.
        if (clips is { Count: > 0 }) PlayRandom(clips, volume);
        else Replay();
    }

    private void Replay()
    {
        if (footStepClip is not null) Play(footStepClip, volumeAmt);
    }

    private void PlayRandom(List<AudioClip> clips, float volume)
    {
        if (clips is not { Count: > 0 }) return;
        // The draw is independent each time, so the same clip may come twice in a row, and an
        // empty slot in the list makes a silent step.
        var clip = clips[Engine.Random.Range(0, clips.Count)];
        if (clip is not null) Play(clip, volume);
    }

    private void Play(AudioClip clip, float volume)
    {
        // Recorded before playing so that a later Replay uses this clip at the same volume,
        // whichever kind of step chose it.
        footStepClip = clip;
        volumeAmt = volume;
        aSource.Clip = clip;
        aSource.Volume = volume;
        aSource.Play();
    }

    /// <summary>
    /// The layer of the largest weight in the splat-map cell under a point, measured from where the terrain stood
    /// when this started (the first of equals; 0 when all weigh nothing). Points off the map read its nearest cell.
    /// </summary>
    private int DominantLayer(Vector3 point)
    {
        var data = terrainData;
        int layers = data.AlphamapLayers;
        // Without layers there are no weights to compare, and the loop's starting index 0 would
        // point outside the array.
        if (layers == 0) return 0;
        if (weights.Length != layers) weights = new float[layers];
        // Turns the world position into a map cell. With the terrain at X 100, 200 wide and a map
        // of 512 cells, X 150 gives 50 / 200 * 512 = cell 128.
        int x = (int)((point.X - terrainPos.X) / data.Size.X * data.AlphamapWidth);
        int z = (int)((point.Z - terrainPos.Z) / data.Size.Z * data.AlphamapHeight);
        // X 300 in that example gives 512, one past the last cell, and is clamped to 511; points
        // before the near edge clamp to 0.
        data.GetWeights(Math.Clamp(x, 0, data.AlphamapWidth - 1), Math.Clamp(z, 0, data.AlphamapHeight - 1), weights);
        int best = 0;
        // The strict comparison keeps the earlier layer on a tie: weights 0.4, 0.4, 0.2 give layer
        // 0.
        for (int l = 1; l < layers; l++)
            if (weights[l] > weights[best]) best = l;
        return best;
    }
}
