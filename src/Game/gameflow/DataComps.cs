using Engine;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Weapons;

namespace Game.Gameflow;

/// <summary>
/// The scene hub on the object tagged "DataBase": volumes, the pause switch, the player and weapon references,
/// the heads-up controls the screens hide, and which weapon sits in which heads-up slot.
/// </summary>
public partial class DataComps : Behaviour
{
    public const float FirstRunSfxVolume = 0.8f;
    public const float FirstRunTrackVolume = 0.5f;
    public const float FirstRunLookSensitivity = 1.3f;
    /// <summary>Only the first five heads-up slot buttons equip; later ones belong to the reward slots' own wiring.</summary>
    public const int EquippingSlotButtons = 5;
    public const float WeaponPanelTimeScale = 0.1f;

    public float sfxVolume = FirstRunSfxVolume;
    public float trackVolume = FirstRunTrackVolume;
    public Image hpBar;
    public PauseManager pauseMan_ref;
    public FPSPlayer fpsPlayer_ref;
    public PlayerWeapons playerWeps_ref;
    public PlayerSpeaker playerSpeaker_ref;
    public WeaponSelect weaponSelect_ref;

    /// <summary>Heads-up controls that the screens over the game hide and show again.</summary>
    public List<GameObject> uiImages = new();
    public bool GiveWeaponWhenPickUp;
    /// <summary>One record per weapon of the player's weapon order, indexed by weapon index minus 1.</summary>
    public WeaponSlot[] weaponSlot = Array.Empty<WeaponSlot>();
    public GameObject[] WeaponSlotsObj;
    /// <summary>Per heads-up slot, the weapon index shown in it.</summary>
    public int[] weaponSlotEquippedGun = Array.Empty<int>();
    public Image[] weaponImage = Array.Empty<Image>();
    public Text[] weaponAmmoTxt = Array.Empty<Text>();
    public bool[] weaponSlotStatus = Array.Empty<bool>();
    public int nextSlotToEquip;
    public SpriteBounce heartSpriteBounce_ref;
    public WeaponBehavior weaponBehaviourcache;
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
        if (SaveSystem.GetFirstTime())
        {
            sfxVolume = FirstRunSfxVolume;
            trackVolume = FirstRunTrackVolume;
            SaveSystem.SetSfxVolume(sfxVolume);
            SaveSystem.SetTrackVolume(trackVolume);
        }
        else
        {
            sfxVolume = SaveSystem.GetSfxvolume();
            trackVolume = SaveSystem.GetTrackvolume();
        }
    }

    // The first run spans this scene's creation and start passes: the volumes above, the look sensitivity here.
    protected override void Start()
    {
        if (SaveSystem.GetFirstTime())
        {
            SaveSystem.SetLookSensitivity(FirstRunLookSensitivity);
            SaveSystem.SetFirstTime(0);
        }
        fpsPlayer_ref = ServiceLocator.fpsPlayer;
        playerWeps_ref = ServiceLocator.playerWeapons;
        LinkWeaponBehaviours();
        LinkSlotButtons();
    }

    private void LinkWeaponBehaviours()
    {
        if (fpsPlayer_ref is null || playerWeps_ref is null) return;
        var order = playerWeps_ref.weaponOrder;
        foreach (var slot in weaponSlot)
        {
            if (slot is null || slot.wepNumber < 0 || slot.wepNumber >= order.Count || !order[slot.wepNumber].IsAlive()) continue;
            slot.wepBehaviour_ref = order[slot.wepNumber].GetComponent<WeaponBehavior>();
            weaponBehaviourcache = slot.wepBehaviour_ref;
        }
    }

    private void LinkSlotButtons()
    {
        var display = ServiceLocator.gameplayCanvas;
        if (display is null || display.weaponSlotButton is null) return;
        for (int i = 0; i < display.weaponSlotButton.Length; i++)
        {
            var button = display.weaponSlotButton[i];
            if (i < EquippingSlotButtons && button.IsAlive())
            {
                if (WeaponSlotsObj is not null && i < WeaponSlotsObj.Length && !WeaponSlotsObj[i].IsAlive()) WeaponSlotsObj[i] = button.GameObject;
                int slotNumber = i + 1;
                button.OnClick.AddListener(() => WepSlotEquipWeapon(slotNumber));
            }
            if (i < weaponImage.Length && !weaponImage[i].IsAlive() && display.weaponSlotImage is not null
                && i < display.weaponSlotImage.Length && display.weaponSlotImage[i].IsAlive())
                weaponImage[i] = display.weaponSlotImage[i];
            if (i < weaponAmmoTxt.Length && !weaponAmmoTxt[i].IsAlive() && display.weaponSlotAmmoText is not null
                && i < display.weaponSlotAmmoText.Length && display.weaponSlotAmmoText[i].IsAlive())
                weaponAmmoTxt[i] = display.weaponSlotAmmoText[i];
        }
    }

    /// <summary>
    /// A picked-up weapon goes into the first free heads-up slot, or into the slot filled last when all are taken,
    /// and is equipped unless it is already in hand. An index without a slot record does nothing.
    /// </summary>
    public void EquipPickedUpWeapon(int index)
    {
        if (index < 1 || index > weaponSlot.Length || weaponSlot[index - 1] is null)
        {
            Log.Warning(Name + ": no weapon slot record for weapon " + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".", this);
            return;
        }
        int free = Array.IndexOf(weaponSlotStatus, false);
        if (free >= 0) nextSlotToEquip = free;
        if (nextSlotToEquip >= 0 && nextSlotToEquip < weaponSlotStatus.Length) weaponSlotStatus[nextSlotToEquip] = true;
        if (nextSlotToEquip >= 0 && nextSlotToEquip < weaponSlotEquippedGun.Length) weaponSlotEquippedGun[nextSlotToEquip] = index;

        var record = weaponSlot[index - 1];
        record.hasGun = true;
        var behaviour = record.wepBehaviour_ref.IsAlive() ? record.wepBehaviour_ref : BehaviourOf(index);
        if (weaponSelect_ref.IsAlive() && behaviour is not null && behaviour.weaponIcon is not null)
            weaponSelect_ref.AddElementToRadial(index, behaviour.weaponIcon);
        if (nextSlotToEquip >= 0 && nextSlotToEquip < weaponImage.Length && weaponImage[nextSlotToEquip].IsAlive())
        {
            weaponImage[nextSlotToEquip].Sprite = record.wepImage;
            weaponImage[nextSlotToEquip].Enabled = record.wepImage is not null;
        }
        if (GiveWeaponWhenPickUp && behaviour is not null) behaviour.haveWeapon = true;
        if (playerWeps_ref.IsAlive() && index != playerWeps_ref.currentWeapon) playerWeps_ref.EquipWeapon(index);
    }

    /// <summary>The radial panel's choice: equips the weapon unless it is already in hand.</summary>
    public void SelectWeapon(int wepindex)
    {
        if (playerWeps_ref.IsAlive() && wepindex != playerWeps_ref.currentWeapon) playerWeps_ref.EquipWeapon(wepindex);
    }

    /// <summary>A heads-up slot button (numbered from 1): equips the slot's weapon; a slot number past the slots does nothing.</summary>
    public void WepSlotEquipWeapon(int slotNumber)
    {
        if (slotNumber < 1 || slotNumber > weaponSlotEquippedGun.Length || !playerWeps_ref.IsAlive()) return;
        int index = weaponSlotEquippedGun[slotNumber - 1];
        if (GiveWeaponWhenPickUp && BehaviourOf(index) is not { haveWeapon: true }) return;
        if (index != playerWeps_ref.currentWeapon) playerWeps_ref.EquipWeapon(index);
    }

    public void EnableWeaponSelectPanel()
    {
        if (weaponSelect_ref.IsAlive()) weaponSelect_ref.GameObject.SetActive(true);
        Time.TimeScale = WeaponPanelTimeScale;
    }

    public void DisableWeaponSelectPanel()
    {
        if (weaponSelect_ref.IsAlive()) weaponSelect_ref.GameObject.SetActive(false);
        Time.TimeScale = 1f;
    }

    private WeaponBehavior BehaviourOf(int index)
    {
        if (!playerWeps_ref.IsAlive()) return null;
        var order = playerWeps_ref.weaponOrder;
        return index >= 0 && index < order.Count && order[index].IsAlive() ? order[index].GetComponent<WeaponBehavior>() : null;
    }
}
