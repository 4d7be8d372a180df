using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The scene hub on the object tagged "DataBase".</summary>
public partial class DataComps : Behaviour
{
    public float sfxVolume = 0.8f;
    public Image hpBar;
    public PauseManager pauseMan_ref;
    public PlayerSpeaker playerSpeaker_ref;

    /// <summary>Heads-up controls that the screens over the game hide and show again.</summary>
    public List<GameObject> uiImages = new();
    public GameObject[] WeaponSlotsObj;
    /// <summary>Per heads-up slot, the weapon index it shows; a weapon writes its ammunition into the slot holding its index.</summary>
    public int[] weaponSlotEquippedGun = Array.Empty<int>();
    /// <summary>Per heads-up slot, the ammunition text.</summary>
    public Text[] weaponAmmoTxt = Array.Empty<Text>();
    public SpriteBounce heartSpriteBounce_ref;
    private bool pauseSwitch;

    /// <summary>Writing it opens or closes the pause screen.</summary>
    public bool PauseSwitch
    {
        get => pauseSwitch;
        set
        {
            pauseSwitch = value;
            if (!pauseMan_ref.IsAlive()) return;
            if (value) pauseMan_ref.ActivatePauseCanvas();
            else pauseMan_ref.DeactivatePauseCanvas();
        }
    }

    protected override void Awake()
    {
        ServiceLocator.dataComps = this;
        if (!pauseMan_ref.IsAlive()) pauseMan_ref = GetComponent<PauseManager>();
    }
}
