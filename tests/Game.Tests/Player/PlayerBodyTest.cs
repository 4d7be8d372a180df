using Engine;
using Engine.Audio;
using Engine.Services;
using Game.Gameflow;
using Game.Player;
using Game.Weapons;

namespace Game.Tests.Player;

/// <summary>
/// A player set-up in a level with the scene hub, its screens, the heads-up display and a held weapon; the
/// connection test never leaves the machine. Sounds are long enough to be counted when they were played.
/// </summary>
public abstract class PlayerBodyTest : PlayerTest
{
    protected readonly OfflineConnectionTest connection = new();
    private readonly IConnectionTest previousConnection;

    protected PlayerBodyTest()
    {
        previousConnection = Platform.Connection;
        Platform.Connection = connection;
    }

    public override void Dispose()
    {
        base.Dispose();
        Platform.Connection = previousConnection;
        Resources.Clear();
        FPSPlayer.isConnected = false;
    }

    protected sealed record Level(Rig Rig, DataComps Hub, PauseManager Screens, GameplayCanvas Canvas, WeaponBehavior Weapon)
    {
        public FPSPlayer Player => Rig.Player;
    }

    protected static AudioClip Clip(string name) => Synth.ToClip(name, Synth.Tone(440f, 5f));

    /// <summary>Names of the clips the source played, oldest first.</summary>
    protected static List<string> Played(AudioSource source) =>
        AudioSystem.Instance?.Voices.Where(v => v.Source == source).Select(v => v.Clip.Name).ToList() ?? new List<string>();

    /// <summary>Loads a level with a player and starts it (one frame), after whatever <paramref name="build"/> places.</summary>
    protected static Level LoadLevel(Action<FPSPlayer> setUp = null, Action build = null)
    {
        DataComps hub = null;
        PauseManager screens = null;
        GameplayCanvas canvas = null;
        WeaponBehavior weapon = null;
        var rig = LoadRig(() =>
        {
            BuildHub(out hub, out screens, out canvas);
            build?.Invoke();
        });
        weapon = new GameObject("Sword", rig.Camera.weaponObj.Transform).AddComponent<WeaponBehavior>();
        DressPlayer(rig.Player, weapon);
        setUp?.Invoke(rig.Player);
        Step();
        return new Level(rig, hub, screens, canvas, weapon);
    }

    /// <summary>The level's hub with its screens and the heads-up vitals, as every level places them.</summary>
    protected static void BuildHub(out DataComps hub, out PauseManager screens, out GameplayCanvas canvas)
    {
        hub = Templates.LevelHub.Build();
        screens = hub.GetComponent<PauseManager>();
        canvas = GameObject.FindFirst<GameplayCanvas>(true);
    }

    private static void DressPlayer(FPSPlayer player, WeaponBehavior weapon)
    {
        player.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
        player.GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
        player.WeaponBehaviorComponent = weapon;
        player.painLittle = Clip("pain little");
        player.painBig = Clip("pain big");
        player.painDrown = Clip("pain drown");
        player.die = Clip("die");
        player.dieDrown = Clip("die drown");
        player.enterBulletTimeFx = Clip("slow in");
        player.exitBulletTimeFx = Clip("slow out");
        weapon.blockSound = Clip("block");
        var flash = GameObject.Template("Pain Flash");
        flash.AddComponent<PainFade>();
        player.painFadeObj = flash;
        var fade = GameObject.Template("Level Fade");
        fade.AddComponent<LevelLoadFade>();
        player.levelLoadFadeObj = fade;
    }

    protected static PainFade[] Flashes() => GameObject.FindAll<PainFade>();

    /// <summary>The level fades that end in a reload (the start-up fade-in has its own alpha falling).</summary>
    protected static int ReloadFades() => GameObject.FindAll<LevelLoadFade>().Count(f => f.FadingOut);
}
