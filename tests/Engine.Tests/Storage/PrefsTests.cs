/*
 * Exercises the Prefs store within one process: typed reads and defaults, saving, deleting,
 * leftover and corrupt files, failed writes and changes of folder. Most tests set keys, call Save
 * and then Restart, so that the values checked come from the disk and not from memory. Prefs keeps
 * its keys and folder in static state, so Dispose reloads it, and the test that switches folders
 * switches back. The Log counts show whether a load or save complained.
 */
namespace Engine.Tests.Storage;

/// <summary>The saved-key store, each test in a folder of its own.</summary>
public class PrefsTests : EngineTest
{
    public override void Dispose()
    {
        Prefs.Reload();
        base.Dispose();
    }

    private string FilePath => Path.Combine(ScratchFolder, Prefs.FileName);
    private string TempPath => FilePath + ".tmp";

    /// <summary>As the next run of the game would see the store: only what reached the disk.</summary>
    private static void Restart() => Prefs.Reload();

    [Fact]
    public void AbsentKeysReadAsZeroEmptyOrTheGivenDefault()
    {
        Assert.Equal(0, Prefs.GetInt("Level01"));
        Assert.Equal(0f, Prefs.GetFloat("SfxVolume"));
        Assert.Equal("", Prefs.GetString("WeaponCustomUnlocked_Pistol"));
        Assert.Equal(1, Prefs.GetInt("FirstTimePlaying", 1));
        Assert.Equal(0.8f, Prefs.GetFloat("SfxVolume", 0.8f));
        Assert.Equal("none", Prefs.GetString("Name", "none"));
        Assert.False(Prefs.HasKey("Level01"));
        // Reading must not create the save file, even when defaults were handed out.
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void WritesAreVisibleAtOnceAndAKeyHoldsOneType()
    {
        // Reading an int key as another type gives that type's default, not a converted 3; a later
        // Set of another type replaces the old value.
        Prefs.SetInt("k", 3);
        Assert.Equal(3, Prefs.GetInt("k"));
        Assert.Equal(0f, Prefs.GetFloat("k"));
        Assert.Equal(2.5f, Prefs.GetFloat("k", 2.5f));
        Assert.Equal("", Prefs.GetString("k"));

        Prefs.SetFloat("k", 0.5f);
        Assert.Equal(0.5f, Prefs.GetFloat("k"));
        Assert.Equal(0, Prefs.GetInt("k"));

        Prefs.SetString("k", "1,0,2");
        Assert.Equal("1,0,2", Prefs.GetString("k"));
        Assert.Equal(-1, Prefs.GetInt("k", -1));
        Assert.True(Prefs.HasKey("k"));
    }

    [Fact]
    public void EveryTypeSurvivesASaveExactly()
    {
        // NaN and the infinities have no JSON number form, and the strings include characters that
        // JSON must escape and one that looks like the file's own layout. The values are compared
        // without a tolerance.
        float[] floats = { 0.1f, 1.3f, -0f, 1e-30f, float.MaxValue, float.Epsilon, float.NaN, float.PositiveInfinity, float.NegativeInfinity };
        string[] strings = { "", "plain", "quote \" and \\ backslash", "line\nbreak", "ünïcødé ☃", "{\"ints\":{}}" };
        int[] ints = { 0, -1, int.MaxValue, int.MinValue };
        for (int i = 0; i < floats.Length; i++) Prefs.SetFloat("f" + i, floats[i]);
        for (int i = 0; i < strings.Length; i++) Prefs.SetString("s" + i, strings[i]);
        for (int i = 0; i < ints.Length; i++) Prefs.SetInt("i" + i, ints[i]);
        Prefs.SetInt("odd key \"with\" quotes and ☃", 9);
        Prefs.Save();
        Restart();

        for (int i = 0; i < floats.Length; i++) Assert.Equal(floats[i], Prefs.GetFloat("f" + i));
        for (int i = 0; i < strings.Length; i++) Assert.Equal(strings[i], Prefs.GetString("s" + i));
        for (int i = 0; i < ints.Length; i++) Assert.Equal(ints[i], Prefs.GetInt("i" + i));
        Assert.Equal(9, Prefs.GetInt("odd key \"with\" quotes and ☃"));
        Assert.Equal(0, Log.WarningCount);
    }

    [Fact]
    public void UnsavedChangesAreLostButEarlierSavesAreKept()
    {
        Prefs.SetInt("Level01", 1);
        Prefs.Save();
        Restart();
        // Level02 is added to a store that was loaded from disk, so the second save must write
        // Level01 again along with it.
        Prefs.SetInt("Level02", 1);
        Prefs.Save();
        // Set after the last Save, so the reload forgets it.
        Prefs.SetInt("Level03", 1);
        Restart();

        Assert.Equal(1, Prefs.GetInt("Level01"));
        Assert.Equal(1, Prefs.GetInt("Level02"));
        Assert.False(Prefs.HasKey("Level03"));
    }

    [Fact]
    public void SaveWritesOnlyWhenSomethingChanged()
    {
        Prefs.SetInt("a", 1);
        Prefs.Save();
        // With the file gone, any later write shows up as the file coming back.
        File.Delete(FilePath);

        Prefs.Save();
        // Setting a key to the value it already has does not count as a change, so the Save after
        // it writes nothing.
        Prefs.SetInt("a", 1);
        Prefs.Save();
        Assert.False(File.Exists(FilePath), "an unchanged store was written again");
        Assert.False(Prefs.HasUnsavedChanges);

        Prefs.SetInt("a", 2);
        Assert.True(Prefs.HasUnsavedChanges);
        Prefs.Save();
        Assert.True(File.Exists(FilePath));
        Assert.False(File.Exists(TempPath));
        // The wildcard also catches temp files with a suffix after .tmp, which the check of
        // TempPath alone would miss.
        Assert.Empty(Directory.GetFiles(ScratchFolder, Prefs.FileName + ".tmp*"));
    }

    [Fact]
    public void DeletionsArePersisted()
    {
        Prefs.SetInt("a", 1);
        Prefs.SetFloat("b", 2f);
        Prefs.SetString("c", "3");
        Prefs.Save();
        Prefs.DeleteKey("b");
        // Deleting a key that does not exist is allowed and must not disturb the others.
        Prefs.DeleteKey("never there");
        Prefs.Save();
        Restart();
        Assert.True(Prefs.HasKey("a"));
        Assert.False(Prefs.HasKey("b"));

        // The keys vanish from memory at once, but the file still holds a and c until the Save
        // below.
        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("a"));
        Prefs.Save();
        Restart();
        Assert.False(Prefs.HasKey("a") || Prefs.HasKey("c"));
    }

    [Theory]
    [InlineData("{\"ints\":{\"Level01\":")]   // write cut short
    [InlineData("")]
    [InlineData("{\"ints\":{\"Level01\":1},\"floats\":{\"SfxVolume\":0.8}}")]   // complete, but never renamed
    public void ACrashWhileWritingTheTempFileLeavesTheLastGoodSave(string leftOverTemp)
    {
        Prefs.SetInt("Level01", 1);
        Prefs.SetFloat("TrackVolume", 0.5f);
        Prefs.Save();
        // Stands for the change being saved when the game died: it is in memory only, and the temp
        // file is then planted by hand.
        Prefs.SetInt("Level02", 1);
        File.WriteAllText(TempPath, leftOverTemp);
        Restart();

        Assert.Equal(1, Prefs.GetInt("Level01"));
        Assert.Equal(0.5f, Prefs.GetFloat("TrackVolume"));
        Assert.False(Prefs.HasKey("Level02"));
        // SfxVolume appears only in the complete temp file. Even a readable one is ignored,
        // because a save counts only once it has the real name.
        Assert.False(Prefs.HasKey("SfxVolume"));
        Assert.Equal(0, Log.WarningCount);

        Prefs.SetInt("Level02", 1);
        Prefs.Save();
        // The next save succeeds despite the leftover and leaves no temp file at that path.
        Assert.False(File.Exists(TempPath));
        Restart();
        Assert.Equal(1, Prefs.GetInt("Level01"));
        Assert.Equal(1, Prefs.GetInt("Level02"));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileAndTheChangesForTheNextTry()
    {
        Prefs.SetInt("Level01", 1);
        Prefs.Save();
        string good = File.ReadAllText(FilePath);
        // The folder is taken away and a plain file stands in its place: nothing can be written into it.
        string away = ScratchFolder + "-away";
        Directory.Move(ScratchFolder, away);
        File.WriteAllText(ScratchFolder, "");

        Prefs.SetInt("Level02", 1);
        // Save reports the failure as one logged error and does not throw.
        Prefs.Save();
        Assert.Equal(1, Log.ErrorCount);
        // The plain file has to go first, as Directory.Move needs the path to be free.
        File.Delete(ScratchFolder);
        Directory.Move(away, ScratchFolder);
        Assert.Equal(good, File.ReadAllText(FilePath));
        // The store still counts as changed after the failure, which is why the Save below writes
        // Level02 without another Set.
        Assert.True(Prefs.HasUnsavedChanges);
        Assert.Equal(1, Prefs.GetInt("Level02"));

        Prefs.Save();
        Restart();
        Assert.Equal(1, Prefs.GetInt("Level01"));
        Assert.Equal(1, Prefs.GetInt("Level02"));
    }

    /// <summary>
    /// The texts range from broken syntax and an empty file to a wrong root or wrong value types.
    /// 99999999999 is beyond int.MaxValue (2147483647), and k appears under two types although a
    /// key holds only one.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": [1]}")]
    [InlineData("{\"ints\": {\"Level01\": 1.5}}")]
    [InlineData("{\"ints\": {\"Level01\": 99999999999}}")]
    [InlineData("{\"floats\": {\"SfxVolume\": \"loud\"}}")]
    [InlineData("{\"strings\": {\"Name\": 3}}")]
    [InlineData("{\"ints\": {\"k\": 1}, \"floats\": {\"k\": 2}}")]
    [InlineData("\u0000\u0001\u00ff garbage")]
    public void ACorruptFileIsKeptAsideAndTheGameStartsWithDefaults(string content)
    {
        Directory.CreateDirectory(ScratchFolder);
        File.WriteAllText(FilePath, content);
        Restart();

        Assert.False(Prefs.HasKey("Level01"));
        Assert.Equal(1, Prefs.GetInt("FirstTimePlaying", 1));
        Assert.Equal(1, Log.WarningCount);
        Assert.Equal(0, Log.ErrorCount);
        Assert.False(File.Exists(FilePath));
        string[] aside = Directory.GetFiles(ScratchFolder, Prefs.FileName + ".corrupt-*");
        Assert.Single(aside);
        // The player's file is moved with its text unchanged, so it can still be examined or
        // repaired.
        Assert.Equal(content, File.ReadAllText(aside[0]));

        Prefs.SetInt("FirstTimePlaying", 0);
        Prefs.Save();
        // Saving after a corrupt load gives a normal file: it loads, and no second warning is
        // added.
        Restart();
        Assert.Equal(0, Prefs.GetInt("FirstTimePlaying", 1));
        Assert.Equal(1, Log.WarningCount);
    }

    [Fact]
    public void TwoCorruptFilesInARowAreBothKept()
    {
        Directory.CreateDirectory(ScratchFolder);
        File.WriteAllText(FilePath, "first");
        Restart();
        // The first file has already been moved away, so this one needs a name of its own or it
        // would replace the first.
        File.WriteAllText(FilePath, "second");
        Restart();
        // Sorted because the order in which a directory lists its files is not guaranteed.
        var kept = Directory.GetFiles(ScratchFolder, Prefs.FileName + ".corrupt-*").Select(File.ReadAllText).OrderBy(s => s);
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void ChangingTheLocationSavesPendingKeysThenReadsTheNewFolder()
    {
        string other = ScratchFolder + "-other";
        try
        {
            Prefs.SetInt("here", 1);
            // No Save was called: UseFolder itself writes the pending key to the old folder before
            // it reads the new one, which is empty.
            Prefs.UseFolder(other);
            Assert.False(Prefs.HasKey("here"));
            Assert.Equal(Path.GetFullPath(other), Prefs.Location);
            Prefs.SetInt("there", 2);

            // Switching back saves "there" into the other folder in the same way, and the last
            // switch reads it from there.
            Prefs.UseFolder(ScratchFolder);
            Assert.Equal(1, Prefs.GetInt("here"));
            Assert.False(Prefs.HasKey("there"));
            Prefs.UseFolder(other);
            Assert.Equal(2, Prefs.GetInt("there"));
        }
        finally
        {
            // Reload comes first to drop pending keys, which UseFolder would otherwise save into
            // the folder about to be deleted. The store must also have left that folder before it
            // goes.
            Prefs.Reload();
            Prefs.UseFolder(ScratchFolder);
            if (Directory.Exists(other)) Directory.Delete(other, recursive: true);
        }
    }

    [Fact]
    public void ASceneLoadSavesPendingKeys()
    {
        Runtime.Reset();
        try
        {
            Prefs.SetInt("LastLoadedScene", 2);
            SceneManager.AddToBuild("prefs-scene", () => new GameObject("thing"));
            // Nothing here calls Save, so the key outlives Restart only if the scene load saved
            // it.
            SceneManager.LoadNow("prefs-scene");
            Restart();
            Assert.Equal(2, Prefs.GetInt("LastLoadedScene"));
        }
        finally
        {
            Runtime.Reset();
        }
    }

    [Fact]
    public void NullKeysAreRefusedWithoutThrowing()
    {
        // A null key is logged as an error and nothing is stored; reads then give the default, and
        // deleting it does nothing.
        Prefs.SetInt(null, 1);
        Assert.Equal(1, Log.ErrorCount);
        Assert.Equal(0, Prefs.GetInt(null));
        Assert.False(Prefs.HasKey(null));
        Prefs.DeleteKey(null);
    }
}
