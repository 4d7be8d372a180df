using Engine;
using Engine.Services;
using Engine.UI;
using Game.Gameflow;
using Game.Player;

namespace Game.Core;

/// <summary>
/// Loads the level progress and the reward weapon slots when the scene is created, shows the unlocked slots on
/// the scene hub's slot objects and the heads-up slot buttons, and awards new slots.
/// </summary>
public class SaveData : Behaviour
{
    private const int LevelEntries = 10;

    /// <summary>The public page whose answer tells that the device is online.</summary>
    public static string connectionTestPage = "https://www.google.com";

    public bool isFirstTime;
    public int lastCompletedLevel;
    public bool wepSlot4;
    public bool wepSlot5;
    [Transient] public List<bool> levelsCompleted = new();
    public bool allLevelsAvailable;
    public DataComps dataComps;

    protected override void Awake()
    {
        for (int i = 0; i < LevelEntries; i++) levelsCompleted.Add(false);
        if (allLevelsAvailable)
        {
            SaveSystem.SetLevelTut(1);
            SaveSystem.SetLevel1(1);
            SaveSystem.SetLevel2(1);
            SaveSystem.SetLevel3(1);
            SaveSystem.SetLevel4(1);
            SaveSystem.SetLevel5(1);
        }
        isFirstTime = SaveSystem.GetFirstTime();
        if (isFirstTime) SaveSystem.SetVibration(1);
        lastCompletedLevel = SaveSystem.GetLastCompletedLevel();
        if (!dataComps.IsAlive()) dataComps = GetComponent<DataComps>();

        levelsCompleted[0] = SaveSystem.GetLevelTut() != 0;
        levelsCompleted[1] = SaveSystem.GetLevel1() != 0;
        levelsCompleted[2] = SaveSystem.GetLevel2() != 0;
        levelsCompleted[3] = SaveSystem.GetLevel3() != 0;
        levelsCompleted[4] = SaveSystem.GetLevel4() != 0;
        levelsCompleted[5] = SaveSystem.GetLevel5() != 0;

        wepSlot5 = SaveSystem.GetWepSlot5() == 1;
        wepSlot4 = wepSlot5 || SaveSystem.GetWepSlot4() == 1;
    }

    // The heads-up display registers itself during the creation pass in no fixed order: by the start pass it has.
    protected override void Start() => ShowSlots(true);

    /// <summary>Unlocks weapon slot 4 or 5 (only while the level started online) and shows it at once.</summary>
    public void AwardSlot(int slotNum)
    {
        if (!FPSPlayer.isConnected) return;
        if (slotNum == 5) SaveSystem.SetWepSlot5(1);
        else if (slotNum == 4) SaveSystem.SetWepSlot4(1);
        else return;
        ShowSlots(false);
    }

    /// <summary>
    /// Starts a test of the connection in the background, so the frame never waits for the network; the result
    /// (false on any failure or after the test's short time-out) reaches <paramref name="onResult"/> on the main thread.
    /// </summary>
    public static ConnectionCheck HasConnection(Action<bool> onResult = null) => Platform.Connection.Check(connectionTestPage, onResult);

    /// <summary>Erases every saved key.</summary>
    public void DeleteSaveData() => Prefs.DeleteAll();

    /// <summary>
    /// Slot 5 implies slot 4: both slot entries (3 and 4) on and both unlock entries (5 and 6) off. Slot 4 alone:
    /// its entry (3) on, its unlock entry (5) off, slot 5's unlock entry (6) on. The scene's first showing reports
    /// the state of the slot buttons.
    /// </summary>
    private void ShowSlots(bool report)
    {
        var canvas = ServiceLocator.gameplayCanvas;
        if (SaveSystem.GetWepSlot5() == 1)
        {
            if (report && canvas is not null)
            {
                var buttons = canvas.weaponSlotButton;
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "GameplayCanvas: {0} weaponSlotButton.Length > 3: {1} weaponSlotButton[3] != null:{2}",
                    true, buttons is not null && buttons.Length > 3, buttons is not null && buttons.Length > 3 && buttons[3].IsAlive()), this);
            }
            ShowSlotEntry(canvas, 3, true);
            ShowSlotEntry(canvas, 4, true);
            ShowSlotEntry(canvas, 5, false);
            ShowSlotEntry(canvas, 6, false);
        }
        else if (SaveSystem.GetWepSlot4() == 1)
        {
            ShowSlotEntry(canvas, 3, true);
            ShowSlotEntry(canvas, 5, false);
            ShowSlotEntry(canvas, 6, true);
        }
    }

    /// <summary>Switches one entry of the slot objects and of the slot buttons, where it exists.</summary>
    private void ShowSlotEntry(GameplayCanvas canvas, int index, bool on)
    {
        if (dataComps.IsAlive()) GameObjectsToggler.ToggleObject(index, dataComps.WeaponSlotsObj, on);
        if (canvas is not null) ToggleButton(index, canvas.weaponSlotButton, on);
    }

    private static void ToggleButton(int index, Button[] buttons, bool on)
    {
        if (buttons is null || index >= buttons.Length || !buttons[index].IsAlive()) return;
        buttons[index].GameObject.SetActive(on);
    }
}
