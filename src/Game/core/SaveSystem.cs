/*
 * Gives each saved value one fixed key and type in the engine's Prefs store, so callers such as
 * SaveData never spell a key themselves. The class holds no state: a getter reads Prefs on each
 * call and a setter writes straight to it. Most values are plain integers or floats whose meaning
 * is settled by the reader. The unlocked weapon options are different: they form a text list that
 * is searched and extended here.
 */
using Engine;

namespace Game.Core;

/// <summary>The saved settings, progress, weapon-slot and weapon keys: one plain read or write each.</summary>
public static class SaveSystem
{
    /// <summary>
    /// Shared by the search and the append below, so both reach the same key. Changing the text
    /// would leave lists already saved under the old key unread.
    /// </summary>
    private const string CustomUnlockedPrefix = "WeaponCustomUnlocked_";

    /// <summary>True until the first-run defaults were written (an absent key counts as the first run).</summary>
    public static bool GetFirstTime() => Prefs.GetInt("FirstTimePlaying", 1) == 1;
    /// <summary>
    /// Takes a number although the getter answers with a bool: 1 keeps the first run on, any other
    /// value ends it.
    /// </summary>
    public static void SetFirstTime(int value) => Prefs.SetInt("FirstTimePlaying", value);

    public static int GetLastCompletedLevel() => Prefs.GetInt("LastCompletedLevel");
    public static void SetLastCompletedLevel(int value) => Prefs.SetInt("LastCompletedLevel", value);

    /// <summary>
    /// SaveData.Awake counts any value other than 0 as completed.
    /// </summary>
    public static int GetLevelTut() => Prefs.GetInt("LevelTut");
    public static void SetLevelTut(int value) => Prefs.SetInt("LevelTut", value);
    public static int GetLevel1() => Prefs.GetInt("Level01");
    public static void SetLevel1(int value) => Prefs.SetInt("Level01", value);
    public static int GetLevel2() => Prefs.GetInt("Level02");
    public static void SetLevel2(int value) => Prefs.SetInt("Level02", value);
    public static int GetLevel3() => Prefs.GetInt("Level03");
    public static void SetLevel3(int value) => Prefs.SetInt("Level03", value);
    public static int GetLevel4() => Prefs.GetInt("Level04");
    public static void SetLevel4(int value) => Prefs.SetInt("Level04", value);
    public static int GetLevel5() => Prefs.GetInt("Level05");
    public static void SetLevel5(int value) => Prefs.SetInt("Level05", value);
    public static int GetLevel6Points() => Prefs.GetInt("Level06Points");
    public static void SetLevel6Points(int value) => Prefs.SetInt("Level06Points", value);

    /// <summary>
    /// SaveData counts only exactly 1 as unlocked. Slot 5 implies slot 4, but that rule lives in
    /// SaveData: setting slot 5 leaves this key untouched.
    /// </summary>
    public static int GetWepSlot4() => Prefs.GetInt("WeaponSlot4");
    public static void SetWepSlot4(int value) => Prefs.SetInt("WeaponSlot4", value);
    public static int GetWepSlot5() => Prefs.GetInt("WeaponSlot5");
    public static void SetWepSlot5(int value) => Prefs.SetInt("WeaponSlot5", value);

    public static float GetTrackvolume() => Prefs.GetFloat("TrackVolume");
    public static void SetTrackVolume(float value) => Prefs.SetFloat("TrackVolume", value);
    public static float GetSfxvolume() => Prefs.GetFloat("SfxVolume");
    public static void SetSfxVolume(float value) => Prefs.SetFloat("SfxVolume", value);
    /// <summary>
    /// The key text differs from the method name, so the getter and setter must change together.
    /// </summary>
    public static float GetLookSensitivity() => Prefs.GetFloat("MouseKey");
    public static void SetLookSensitivity(float value) => Prefs.SetFloat("MouseKey", value);

    /// <summary>
    /// Any positive number means on; 0 and negative numbers mean off.
    /// </summary>
    public static bool CanVibrate() => Prefs.GetInt("CanVibrate") > 0;
    public static void SetVibration(int value) => Prefs.SetInt("CanVibrate", value);

    public static int GetWeaponCustomModel(string weaponName) => Prefs.GetInt("WeaponCustomModel_" + weaponName);
    /// <summary>
    /// Writes, despite the name; the matching read is GetWeaponCustomModel.
    /// </summary>
    public static void WeaponCustomModel(string weaponName, int value) => Prefs.SetInt("WeaponCustomModel_" + weaponName, value);
    public static int GetWeaponCustomcolour(string weaponName) => Prefs.GetInt("WeaponCustomColour_" + weaponName);
    public static void WeaponCustomColour(string weaponName, int value) => Prefs.SetInt("WeaponCustomColour_" + weaponName, value);

    /// <summary>Whether option <paramref name="value"/> is in the weapon's comma-separated unlocked list.</summary>
    public static bool IsWeaponcustomizationUnlocked(string weaponName, int value)
    {
        // Splitting an empty text still yields one empty piece, so the first piece's length is
        // what reveals an empty list.
        var pieces = Prefs.GetString(CustomUnlockedPrefix + weaponName).Split(',');
        if (pieces.Length == 0 || pieces[0].Length == 0) return false;
        // Compares whole numbers, not text: in "1,12" the option 12 is found and 2 is not. A piece
        // that is not a number is skipped.
        foreach (var piece in pieces)
            if (int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int option) && option == value)
                return true;
        return false;
    }

    /// <summary>Appends option <paramref name="value"/> to the weapon's unlocked list, once.</summary>
    public static void WeaponCustomizationUnlocked(string weaponName, int value)
    {
        // Keeps the list free of duplicates, so unlocking the same option again writes nothing.
        if (IsWeaponcustomizationUnlocked(weaponName, value)) return;
        string key = CustomUnlockedPrefix + weaponName;
        string old = Prefs.GetString(key);
        string text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The first option gets no leading comma, because the search takes an empty first piece
        // for an empty list. Unlocking 3 and then 7 gives "3" and then "3,7".
        Prefs.SetString(key, old.Length == 0 ? text : old + "," + text);
    }

    public static bool HasWeaponAcquired(string weaponName) => Prefs.GetInt("WeaponAcquired" + weaponName) == 1;
    /// <summary>
    /// Only ever writes 1; SaveData.DeleteSaveData, which erases all keys, also clears it.
    /// </summary>
    public static void WeaponAcquired(string weaponName) => Prefs.SetInt("WeaponAcquired" + weaponName, 1);
}
