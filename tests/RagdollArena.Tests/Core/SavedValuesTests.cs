/*
 * Checks how SaveData stores, restores, limits and resets its values. SaveData is static and works
 * through PlatformServices.Current, so the constructor points that at a temporary folder and
 * Dispose clears it again. Putting a new set of services over the same folder plays the part of a
 * restart: whatever is read afterwards must have come from disk. IntValues lists the whole-number
 * values with their readers and writers, so that one loop can cover them all.
 */
using RagdollArena.Content.Preferences;
using RagdollArena.Content;
using RagdollArena.Core;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Services;
using RagdollArena.Tests.Storage;

namespace RagdollArena.Tests.Core;

public sealed class SavedValuesTests : IDisposable
{
    private readonly TempDataFolder temp = new();
    /// <summary>
    /// A fixed clock keeps the services independent of the real date.
    /// </summary>
    private readonly ManualDateTimeSource clock = new(new DateTime(2024, 5, 1, 12, 0, 0));

    public SavedValuesTests() => PlatformServices.Current = PlatformServices.CreateHeadless(temp.Path, clock);

    public void Dispose()
    {
        // The current services are cleared before their folder is deleted, so the static property
        // no longer points at services whose folder is gone.
        PlatformServices.ClearCurrent();
        temp.Dispose();
    }

    /// <summary>
    /// SoundOn is not in this table, because it reads as a bool and is true when nothing is stored;
    /// the tests check it separately.
    /// </summary>
    private static readonly (string Name, Func<int> Read, Action<int> Write)[] IntValues =
    [
        (PreferenceKeys.TutorialDone, () => SaveData.TutorialDone, SaveData.SetTutorialDone),
        (PreferenceKeys.SelectedMap, () => SaveData.SelectedMap, SaveData.SetSelectedMap),
        (PreferenceKeys.CurrentLevel, () => SaveData.CurrentLevel, SaveData.SetCurrentLevel),
        (PreferenceKeys.UnlockedLevel, () => SaveData.UnlockedLevel, SaveData.SetUnlockedLevel),
        (PreferenceKeys.Coin, () => SaveData.Coin, SaveData.SetCoin),
        (PreferenceKeys.RemoveAds, () => SaveData.RemoveAds, SaveData.SetRemoveAds),
        (PreferenceKeys.CappingSeconds, () => SaveData.CappingSeconds, SaveData.SetCappingSeconds),
        (PreferenceKeys.ResetOnlyValue, () => SaveData.ResetOnlyValue, SaveData.SetResetOnlyValue),
    ];

    [Fact]
    public void First_run_reads_sound_on_and_every_other_value_0()
    {
        Assert.True(SaveData.SoundOn);
        Assert.All(IntValues, v => Assert.Equal(0, v.Read()));
    }

    /// <summary>
    /// Any number other than 1 reads as off, so 2 and -1 do not count as true.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Sound_is_on_only_when_stored_as_exactly_1(int stored, bool on)
    {
        SaveData.SetSoundOn(stored);
        Assert.Equal(on, SaveData.SoundOn);
    }

    [Fact]
    public void Values_survive_a_restart_and_stay_apart_from_another_identifier()
    {
        SaveData.SetCoin(120);
        SaveData.SetSoundOn(0);
        // Each value gets its own number, so two setters that shared a key would be noticed. Coin
        // is fifth in the table, so its 120 is overwritten with 14.
        for (int i = 0; i < IntValues.Length; i++) IntValues[i].Write(10 + i);

        // New services over the same folder and identifier must find the saved numbers.
        PlatformServices.Current = PlatformServices.CreateHeadless(temp.Path, clock);
        for (int i = 0; i < IntValues.Length; i++) Assert.Equal(10 + i, IntValues[i].Read());
        Assert.False(SaveData.SoundOn);

        // The folder is the same but the identifier differs, so the values read as on a first run.
        PlatformServices.Current = PlatformServices.CreateHeadless(temp.Path, clock, "com.other.app");
        Assert.Equal(0, SaveData.Coin);
        Assert.True(SaveData.SoundOn);
    }

    [Fact]
    public void Reset_writes_0_to_exactly_the_listed_values()
    {
        SaveData.SetSoundOn(0);
        // 7 differs from the reset value 0, so an untouched value can be told from a reset one.
        foreach (var v in IntValues) v.Write(7);
        var root = new RagdollArena.Platform.Scene.GameObject(new RagdollArena.Platform.Scene.Engine(), "root").AddComponent<RootManager>();

        root.ResetData();

        // SelectedMap and CappingSeconds are the two numbers missing from this list, and they must
        // keep their 7. SoundOn also stays off, though a cleared store would read it as on.
        string[] reset = [PreferenceKeys.ResetOnlyValue, PreferenceKeys.Coin, PreferenceKeys.RemoveAds,
            PreferenceKeys.TutorialDone, PreferenceKeys.CurrentLevel, PreferenceKeys.UnlockedLevel];
        foreach (var v in IntValues) Assert.Equal(reset.Contains(v.Name) ? 0 : 7, v.Read());
        Assert.False(SaveData.SoundOn);

        // Each write was saved at once: a restart reads the same.
        PlatformServices.Current = PlatformServices.CreateHeadless(temp.Path, clock);
        foreach (var v in IntValues) Assert.Equal(reset.Contains(v.Name) ? 0 : 7, v.Read());
    }

    /// <summary>
    /// Valid maps are 0 to 5. A value outside reads as 0 and is not moved to the nearest limit: 6
    /// gives 0, not 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 0)]
    public void Selected_map_reader_stays_inside_the_six_maps(int stored, int read)
    {
        SaveData.SetSelectedMap(stored);
        Assert.Equal(read, SaveData.SelectedMapSafe);
    }

    /// <summary>
    /// Valid levels run from 0 to levelCount - 1, so with 25 levels 24 is kept and 25 reads as 0. A
    /// saved level can also be too high for a shorter list, as 3 is for 2 levels.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 0)]
    [InlineData(24, 25, 24)]
    [InlineData(25, 25, 0)]
    [InlineData(-3, 25, 0)]
    [InlineData(3, 2, 0)]
    public void Current_level_reader_stays_inside_the_level_list(int stored, int levelCount, int read)
    {
        SaveData.SetCurrentLevel(stored);
        Assert.Equal(read, SaveData.CurrentLevelSafe(levelCount));
    }

    [Fact]
    public void When_the_store_cannot_save_every_setter_returns_and_the_values_hold_for_this_run()
    {
        // A folder where the encrypted file belongs: the first setter used to throw and stop the arena's start.
        Directory.CreateDirectory(PlatformServices.Current.SecurePrefs.FilePath);
        using var log = new FolderLog(temp.Path);
        PlatformServices.Current = PlatformServices.CreateHeadless(temp.Path, clock);

        for (int i = 0; i < IntValues.Length; i++) IntValues[i].Write(10 + i);
        SaveData.SetSoundOn(0);

        // Nothing could be written to the file, so these numbers come from memory and would not
        // outlast a restart.
        for (int i = 0; i < IntValues.Length; i++) Assert.Equal(10 + i, IntValues[i].Read());
        Assert.False(SaveData.SoundOn);
        // Nine setters ran against the blocked store, yet only one warning may be logged.
        Assert.Contains("is a folder, not a file", Assert.Single(log.Warnings));
    }
}
