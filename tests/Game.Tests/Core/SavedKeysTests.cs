/*
 * Checks what the game stores between runs and how a scene takes it up. SaveSystem reads and
 * writes named Prefs keys; the SaveData component reads them when its scene is created, and shows
 * unlocked weapon slots on the objects in DataComps and the buttons in GameplayCanvas. Tests
 * usually write values first, then call LoadHub to build such a scene and run one frame, and
 * finally inspect the Hub it returns. Stored values survive a second LoadHub within a test, which
 * several tests use to imitate a restart.
 */
using Engine;
using Engine.Services;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Player;
using Game.Weapons;

namespace Game.Tests.Core;

public class SavedKeysTests : CoreTest
{
    /// <summary>
    /// Holds the parts of one loaded scene. The two arrays are the same instances the components
    /// hold, so a test sees their changes directly.
    /// </summary>
    private sealed class Hub
    {
        public SaveData save;
        public DataComps dataComps;
        public GameplayCanvas canvas;
        public GameObject[] slotObjects;
        public Button[] slotButtons;
    }

    /// <summary>A scene hub with SaveData and slot objects; the heads-up display is created before or after it.</summary>
    private static Hub LoadHub(bool canvasFirst = false, int slotObjects = 7, bool allLevels = false)
    {
        // The creation order can be swapped because SaveData and the canvas must find each other
        // whichever comes first. The fields are set inside Load, since SaveData acts on
        // allLevelsAvailable while the scene is being created.
        var hub = new Hub();
        Load(() =>
        {
            if (canvasFirst) MakeCanvas(hub);
            var obj = new GameObject("Hub") { Tag = "DataBase" };
            hub.dataComps = obj.AddComponent<DataComps>();
            hub.dataComps.WeaponSlotsObj = hub.slotObjects = Enumerable.Range(0, slotObjects).Select(i => new GameObject("Slot object " + i)).ToArray();
            hub.save = obj.AddComponent<SaveData>();
            hub.save.allLevelsAvailable = allLevels;
            if (!canvasFirst) MakeCanvas(hub);
        });
        Step();
        return hub;
    }

    private static void MakeCanvas(Hub hub)
    {
        hub.canvas = new GameObject("HUD").AddComponent<GameplayCanvas>();
        hub.canvas.weaponSlotButton = hub.slotButtons = Enumerable.Range(0, 7)
            .Select(i => new GameObject("Slot button " + i, hub.canvas.Transform).AddComponent<Button>()).ToArray();
    }

    /// <summary>
    /// Writes the on/off state of the entries from index 3 upwards as a string. With seven entries,
    /// "1101" means that 3, 4 and 6 are on and 5 is off.
    /// </summary>
    private static string States(IEnumerable<GameObject> objects) =>
        string.Concat(objects.Skip(3).Select(o => o.ActiveSelf ? "1" : "0"));

    [Fact]
    public void FreshInstallIsAFirstRunThatSwitchesVibrationOn()
    {
        // Before any scene exists this is a first run with vibration off, so the later true must
        // come from SaveData.
        Assert.True(SaveSystem.GetFirstTime());
        Assert.False(SaveSystem.CanVibrate());
        var hub = LoadHub();
        Assert.True(hub.save.isFirstTime);
        Assert.True(SaveSystem.CanVibrate());

        // Once the first run is over, a vibration setting of 0 is the player's choice and loading
        // must not switch it on again.
        SaveSystem.SetFirstTime(0);
        SaveSystem.SetVibration(0);
        hub = LoadHub();
        Assert.False(SaveSystem.GetFirstTime());
        Assert.False(hub.save.isFirstTime);
        Assert.False(SaveSystem.CanVibrate());
    }

    [Fact]
    public void ProgressIsReadWhenTheSceneIsCreated()
    {
        // The list index is the level number, with the tutorial at 0. Level 5 is stored as 3 and
        // still counts as completed, and the last completed level is kept separately: it is 4
        // although level 4 has no entry of its own.
        SaveSystem.SetLevel2(1);
        SaveSystem.SetLevel5(3);
        SaveSystem.SetLastCompletedLevel(4);
        var hub = LoadHub();
        Assert.Equal(10, hub.save.levelsCompleted.Count);
        Assert.Equal(new[] { false, false, true, false, false, true, false, false, false, false }, hub.save.levelsCompleted);
        Assert.Equal(4, hub.save.lastCompletedLevel);

        // The switch writes to storage as well as to the list: the tutorial and levels 1 to 5
        // become 1, including the 3 stored above for level 5. The other four of the ten entries
        // stay false.
        hub = LoadHub(allLevels: true);
        Assert.Equal(6, hub.save.levelsCompleted.Count(done => done));
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1 }, new[]
        {
            SaveSystem.GetLevelTut(), SaveSystem.GetLevel1(), SaveSystem.GetLevel2(), SaveSystem.GetLevel3(), SaveSystem.GetLevel4(), SaveSystem.GetLevel5(),
        });
    }

    // Entries 3 to 6 of the slot objects and slot buttons after the scene starts ("1" on, "0" off).
    [Theory]
    [InlineData(0, 0, false, false, "1111")]
    [InlineData(1, 0, true, false, "1101")]
    [InlineData(0, 1, true, true, "1100")]
    [InlineData(1, 1, true, true, "1100")]
    public void SavedSlotsAreShownWhateverTheCreationOrder(int slot4, int slot5, bool wepSlot4, bool wepSlot5, string shown)
    {
        // Slot 5 implies slot 4: with only slot 5 stored, both flags read true and entries 5 and 6
        // go off. Slot 4 alone turns off entry 5 only. With nothing stored, the entries keep the
        // on state they were created with.
        SaveSystem.SetWepSlot4(slot4);
        SaveSystem.SetWepSlot5(slot5);
        foreach (bool canvasFirst in new[] { false, true })
        {
            var hub = LoadHub(canvasFirst);
            Assert.Equal((wepSlot4, wepSlot5), (hub.save.wepSlot4, hub.save.wepSlot5));
            Assert.Equal(shown, States(hub.slotObjects));
            Assert.Equal(shown, States(hub.slotButtons.Select(b => b.GameObject)));
        }
        // The button report is written once per scene with a saved slot 5.
        Assert.Equal(slot5 == 1 ? 2 : 0, Count("GameplayCanvas: True weaponSlotButton.Length > 3: True weaponSlotButton[3] != null:True"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void AwardingASlotNeedsTheConnectionAndShowsEverySlotItUnlocks()
    {
        var hub = LoadHub();
        // isConnected is static and would carry over into other tests, so the part that sets it to
        // true restores it in a finally block.
        FPSPlayer.isConnected = false;
        // Without a connection an award has no effect at all: no key is written and no slot
        // changes.
        hub.save.AwardSlot(4);
        Assert.False(Prefs.HasKey("WeaponSlot4"));
        Assert.Equal("1111", States(hub.slotObjects));

        FPSPlayer.isConnected = true;
        try
        {
            // Awards of 3 and 6 leave the slot objects as they are.
            hub.save.AwardSlot(3);
            hub.save.AwardSlot(6);
            Assert.Equal("1111", States(hub.slotObjects));

            hub.save.AwardSlot(5);
            Assert.Equal(1, SaveSystem.GetWepSlot5());
            Assert.Equal("1100", States(hub.slotObjects));
            Assert.Equal("1100", States(hub.slotButtons.Select(b => b.GameObject)));
            // The award goes to storage and to the display, but the flag on the component keeps
            // the value read when the scene was created.
            Assert.False(hub.save.wepSlot5);
            // The button report belongs to the scene's creation, not to an award.
            Assert.Equal(0, Count("weaponSlotButton.Length"));

            // Slot 4 alone would show "1101"; awarded after slot 5, it must not bring entry 6
            // back.
            hub.save.AwardSlot(4);
            Assert.Equal("1100", States(hub.slotObjects));
        }
        finally
        {
            FPSPlayer.isConnected = false;
        }
    }

    [Fact]
    public void AwardingWithAShortSlotArraySwitchesOnlyTheEntriesItHas()
    {
        var hub = LoadHub(slotObjects: 4);
        // Entry 3 is switched off first, so finding it on afterwards proves that the award reached
        // it. The array ends there, and the higher entries an award normally touches must be
        // skipped without an error.
        hub.slotObjects[3].SetActive(false);
        FPSPlayer.isConnected = true;
        try
        {
            hub.save.AwardSlot(4);
        }
        finally
        {
            FPSPlayer.isConnected = false;
        }
        Assert.True(hub.slotObjects[3].ActiveSelf);
        Assert.Equal(1, SaveSystem.GetWepSlot4());
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void CustomisationListKeepsEachOptionOnceInTheOrderUnlocked()
    {
        // A missing key must not read as option 0 being unlocked, since 0 is a real option.
        Assert.False(SaveSystem.IsWeaponcustomizationUnlocked("Rifle", 0));
        SaveSystem.WeaponCustomizationUnlocked("Rifle", 0);
        Assert.Equal("0", Prefs.GetString("WeaponCustomUnlocked_Rifle"));
        Assert.True(SaveSystem.IsWeaponcustomizationUnlocked("Rifle", 0));

        SaveSystem.WeaponCustomizationUnlocked("Pistol", 2);
        SaveSystem.WeaponCustomizationUnlocked("Pistol", 5);
        // Unlocking option 2 again neither repeats it nor moves it behind 5.
        SaveSystem.WeaponCustomizationUnlocked("Pistol", 2);
        Assert.Equal("2,5", Prefs.GetString("WeaponCustomUnlocked_Pistol"));

        // Unreadable and empty pieces are passed over, so 3 is still found, and neither of them
        // may be taken for option 0.
        Prefs.SetString("WeaponCustomUnlocked_Bow", "x,,3");
        Assert.True(SaveSystem.IsWeaponcustomizationUnlocked("Bow", 3));
        Assert.False(SaveSystem.IsWeaponcustomizationUnlocked("Bow", 0));
        // A list that begins with a comma behaves differently: option 3 reads as locked although
        // it is present.
        Prefs.SetString("WeaponCustomUnlocked_Bow", ",3");
        Assert.False(SaveSystem.IsWeaponcustomizationUnlocked("Bow", 3));
    }

    [Fact]
    public void AccessorsUseTheirKeys()
    {
        SaveSystem.SetSfxVolume(0.8f);
        SaveSystem.SetTrackVolume(0.5f);
        SaveSystem.SetLookSensitivity(1.3f);
        SaveSystem.WeaponCustomModel("Rifle", 2);
        SaveSystem.WeaponCustomColour("Rifle", 3);
        SaveSystem.WeaponAcquired("Shotgun");
        SaveSystem.SetLevel6Points(40);

        // The key names are spelled out because saved games depend on them: changing one would
        // lose the player's stored value. They follow no single pattern: look sensitivity is under
        // "MouseKey", and the acquired weapon key has no underscore where the custom ones do.
        Assert.Equal((0.8f, 0.5f, 1.3f), (Prefs.GetFloat("SfxVolume"), Prefs.GetFloat("TrackVolume"), Prefs.GetFloat("MouseKey")));
        Assert.Equal((2, 3, 1, 40), (Prefs.GetInt("WeaponCustomModel_Rifle"), Prefs.GetInt("WeaponCustomColour_Rifle"),
            Prefs.GetInt("WeaponAcquiredShotgun"), Prefs.GetInt("Level06Points")));
        Assert.True(SaveSystem.HasWeaponAcquired("Shotgun"));
        Assert.False(SaveSystem.HasWeaponAcquired("Rifle"));
        Assert.Equal((0.8f, 0.5f, 1.3f, 2, 3), (SaveSystem.GetSfxvolume(), SaveSystem.GetTrackvolume(), SaveSystem.GetLookSensitivity(),
            SaveSystem.GetWeaponCustomModel("Rifle"), SaveSystem.GetWeaponCustomcolour("Rifle")));
    }

    [Fact]
    public void PowerDataIsLoadedAndStoredUnderThePowerName()
    {
        var holder = new GameObject("Powers").AddComponent<PowersSaveData>();
        // With no so_power assigned, loading and storing must both do nothing, without an
        // exception and without writing a key.
        holder.GetPowerData();
        holder.SetPowerData(3, 10f);
        Assert.False(Prefs.HasKey("lv"));

        holder.so_power = new SO_Power { powerName = "Push" };
        // The level goes to the power name plus "lv" and the experience to the name plus "xp"; the
        // level is also copied into the shared so_power.
        holder.SetPowerData(3, 42.5f);
        Assert.Equal((3, 42.5f, 3), (Prefs.GetInt("Pushlv"), Prefs.GetFloat("Pushxp"), holder.so_power.currentLevel));

        // A second component with the same power has to take its name, level and experience from
        // what the first one stored.
        var other = new GameObject("Other").AddComponent<PowersSaveData>();
        other.so_power = holder.so_power;
        other.GetPowerData();
        Assert.Equal(("Push", 3, 42.5f), (other.powerName, other.currentLevel, other.totalExperience));
    }

    /// <summary>
    /// Remembers the address asked for, then passes an altered one to the real HttpConnectionTest,
    /// so that the timing and the callback are the real ones.
    /// </summary>
    private sealed class RecordingConnectionTest : IConnectionTest
    {
        public string asked;

        public ConnectionCheck Check(string url, Action<bool> onDone = null)
        {
            asked = url;
            // An address the real test refuses at once: its result arrives with the next frame.
            return new HttpConnectionTest().Check("offline:" + url, onDone);
        }
    }

    [Fact]
    public void ConnectionTestRunsWithoutHoldingTheFrame()
    {
        var fake = new RecordingConnectionTest();
        // Platform.Connection is shared by the whole process, so the previous one is put back even
        // if an assertion fails.
        var previous = Platform.Connection;
        Platform.Connection = fake;
        try
        {
            // Starts as null, which Assert.False rejects as well, so the last assertion also
            // proves that the callback ran.
            bool? result = null;
            var check = SaveData.HasConnection(r => result = r);
            Assert.Equal(SaveData.connectionTestPage, fake.asked);
            // The check comes back unfinished; its result arrives only through later frames, which
            // is why the caller is not held up.
            Assert.False(check.IsDone);
            Step(2);
            Assert.True(check.IsDone);
            Assert.False(result);
        }
        finally
        {
            Platform.Connection = previous;
        }
    }
}
