using System.Collections;
using Engine;
using Engine.Rendering;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// The two-team mode on the object tagged and named "GameManager": the player picks a side on the start screen,
/// the side's intro plays, the other side's game is taken away, the kill-all count becomes the enemies left in
/// the chosen game, and the game proper puts the player at the side's start with the controls back.
/// </summary>
public class GM_Vesker : Behaviour
{
    public const float HideControlsDelay = 0.25f;

    public Vesker playerTeam = Vesker.Halvik;
    public Camera gameStartCam;
    public bool gameStarted;
    /// <summary>Each one's first child is that side's intro object.</summary>
    public Transform halvikStartPos;
    public Transform drossenStartPos;
    public Camera HalvikCameraStart;
    public Camera DrossenCameraStart;
    public GameObject gameplayCanvas;
    public GameObject skipButton;
    public GameObject[] VeskerInitialCanvas = Array.Empty<GameObject>();
    public CameraFader camFader_ref;
    public DataComps dataComps;
    /// <summary>The NPCs of the game played as <see cref="Vesker.Halvik"/>.</summary>
    public Transform halviksNpcs;
    public int drossensToKill;
    /// <summary>The NPCs of the game played as <see cref="Vesker.Drossen"/>.</summary>
    public Transform drossensNpcs;
    public int halviksToKill;

    protected override void Start()
    {
        if (!dataComps.IsAlive()) dataComps = GameObject.FindWithTag(GameTags.DataBase)?.GetComponent<DataComps>();
        if (skipButton.IsAlive()) skipButton.SetActive(false);
        if (gameplayCanvas.IsAlive()) gameplayCanvas.SetActive(false);
        StartRoutine(HideControlsSoon());
    }

    private IEnumerator HideControlsSoon()
    {
        yield return new WaitSeconds(HideControlsDelay);
        ControlGameUI(false);
    }

    /// <summary>The start screen's side buttons: 1 <see cref="Vesker.Halvik"/>, 2 <see cref="Vesker.Drossen"/>.</summary>
    public void VeskerGameStart(int side)
    {
        if (side == 2) Choose(Vesker.Drossen, drossenStartPos, halviksNpcs, halviksToKill);
        else if (side == 1) Choose(Vesker.Halvik, halvikStartPos, drossensNpcs, drossensToKill);
        if (skipButton.IsAlive()) skipButton.SetActive(true);
        if (TryGetComponent<TeamSkin>(out var skin)) skin.SetTeamSkin(side);
        HideCanvasPack(1);
    }

    private void Choose(Vesker team, Transform start, Transform otherGame, int enemies)
    {
        playerTeam = team;
        var intro = start is not null && start.ChildCount > 0 ? start.GetChild(0) : null;
        intro?.GameObject.SetActive(true);
        otherGame?.Parent?.GameObject.SetActive(false);
        var objective = dataComps.IsAlive() ? dataComps.GetComponent<KillAllEnemiesMission>() : null;
        if (objective is not null) objective.EnemyCounter = enemies;
        else Log.Warning(Name + ": no kill-all objective on the scene hub to count the enemies", this);
        Log.Info("Came Started as " + team, this);
    }

    /// <summary>The game proper: controls back, the player at the side's start, the start and intro cameras off. Once.</summary>
    public void StartGame()
    {
        // The intro starts the game when it shows and calls again when its clip ends (so does the skip button): a
        // second start would put the player back at the start in the middle of play. Such a call only takes the
        // skip button away, which the side choice showed again after the first start.
        if (gameStarted)
        {
            if (skipButton.IsAlive()) skipButton.SetActive(false);
            return;
        }
        ShowUIButtons();
        if (gameplayCanvas.IsAlive()) gameplayCanvas.SetActive(true);
        if (skipButton.IsAlive()) skipButton.SetActive(false);
        Log.Info("Game Started", this);
        var start = playerTeam == Vesker.Drossen ? drossenStartPos : halvikStartPos;
        var player = dataComps.IsAlive() ? dataComps.fpsPlayer_ref : ServiceLocator.fpsPlayer;
        if (player.IsAlive() && start is not null) PlayerPlacing.Place(player.GameObject, start.Position);
        gameStarted = true;
        foreach (var camera in new[] { gameStartCam, HalvikCameraStart, DrossenCameraStart })
            if (camera.IsAlive()) camera.GameObject.SetActive(false);
    }

    public void ControlGameUI(bool show)
    {
        if (!dataComps.IsAlive()) return;
        foreach (var image in dataComps.uiImages)
            if (image.IsAlive()) image.SetActive(show);
    }

    public void ShowUIButtons() => ControlGameUI(true);

    public void HideUIButtons() => ControlGameUI(false);

    /// <summary>Pack 1 is the start screen: its camera and canvases.</summary>
    public void HideCanvasPack(int pack)
    {
        if (pack != 1) return;
        if (gameStartCam.IsAlive()) gameStartCam.Enabled = false;
        foreach (var canvas in VeskerInitialCanvas)
            if (canvas.IsAlive()) canvas.SetActive(false);
    }

    /// <summary>
    /// Fills the two kill counts from the groups as built: the enemies of each side's game. The units are read
    /// where they lie, asleep or not; none is switched on to be read, so none starts thinking early.
    /// </summary>
    public void CountVesker()
    {
        drossensToKill = CountUnits(halviksNpcs, Vesker.Drossen);
        halviksToKill = CountUnits(drossensNpcs, Vesker.Halvik);
    }

    private static int CountUnits(Transform group, Vesker side)
    {
        if (group is null) return 0;
        int count = 0;
        for (int i = 0; i < group.ChildCount; i++)
            if (group.GetChild(i).GameObject.GetComponent<VeskerUnit>() is { } unit && unit.unitType == side) count++;
        return count;
    }
}
