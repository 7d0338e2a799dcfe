using System.Globalization;
using System.Text.Json;
using Sketchfall.Monetisation;
using Sketchfall.Platform.Logging;
using Sketchfall.Platform.Storage;

namespace Sketchfall.Progress;

/// <summary>
/// The player's whole progress in one record, stored as one JSON text under <see cref="blockName"/>.
/// Every change is written back at once; there is nothing to flush at exit.
/// </summary>
public sealed partial class GameData
{
    public const int MaxLevelId = 99;

    public static readonly string version = "001";

    public static readonly string blockName = nameof(GameData) + "_save_v" + version;

    private static GameData? _instance;

    // The public fields below are the saved form, in the order they are written.
    public int Coins;
    public int ExtraStars;

    /// <summary>Levels committed in progression order; also the level the progression plays next while at most 99.</summary>
    public int CurrentLevelId;

    public bool SoundEnabled;
    public bool VibroEnabled;
    public DateTime LastDailyActivity;
    public bool isDailyUpdateNeeded;
    public int LaunchesCount;

    // Never saved: a loaded record starts at 0 until the next level is chosen.
    private int _currentRealLevelId;

    /// <summary>One entry per level, index i holding level i. A stored list is trusted as it is, null entries included.</summary>
    public List<LevelStatus?> UnlockedLevels = new();

    public int LastMaxReward;

    private GameData()
    {
        LastDailyActivity = DateTime.Now;
        isDailyUpdateNeeded = true;
    }

    /// <summary>The single record, loaded or created on first access.</summary>
    public static GameData Instance => _instance ??= LoadOrCreate();

    /// <summary>The level scene the progression is playing: the counter while it is at most 99, a random level after that.</summary>
    public int CurrentRealLevelId => _currentRealLevelId;

    public int LevelsCount => MaxLevelId + 1;

    public int TotalStars => Saturating.Sum(UnlockedLevels.Select(level => level?.Stars ?? 0));

    public int MaxStars => LevelsCount * 3;

    /// <summary>Puts a fresh, initialised record behind <see cref="Instance"/> and saves it; holders of the old object keep the old values.</summary>
    public static void Reset()
    {
        _instance = new GameData();
        _instance.Init();
        _instance.Save();
    }

    /// <summary>Forgets the record so the next access of <see cref="Instance"/> loads it again, as a new process would.</summary>
    internal static void ResetForTests() => _instance = null;

    /// <summary>
    /// True while the latest change could not be written (disk full, folder read-only): the progress lives on in
    /// memory, the game says so on screen, and the next change tries again.
    /// </summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Writes the whole record. A store that cannot write leaves the game running; see <see cref="HasUnsavedChanges"/>.</summary>
    public void Save()
    {
        try
        {
            KeyValueStore.Current.SetString(blockName, ToJson());
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            // One line per run of failures: a full disk would otherwise repeat it on every change.
            if (!HasUnsavedChanges) Log.Error("Progress could not be saved (it is kept in memory and saved at the next change): " + FileSystemReason.Of(e));
            HasUnsavedChanges = true;
            return;
        }
        if (HasUnsavedChanges) Log.Info("Progress saved again");
        HasUnsavedChanges = false;
    }

    public void AddCoins(int amountToAdd)
    {
        if (amountToAdd <= 0) return;
        Coins = Saturating.Add(Coins, amountToAdd);
        Save();
    }

    public bool DeductCoins(int amountToDeduct)
    {
        if (Coins < amountToDeduct) return false;
        Coins = Saturating.Subtract(Coins, amountToDeduct);
        Save();
        return true;
    }

    public void SetSound(bool enable)
    {
        SoundEnabled = enable;
        Save();
    }

    public void SetVibro(bool enable)
    {
        VibroEnabled = enable;
        Save();
    }

    public void UpdateLastActivityTime()
    {
        if (!isDailyUpdateNeeded) return;
        LastDailyActivity = DateTime.Now;
        isDailyUpdateNeeded = false;
        Save();
    }

    private static GameData LoadOrCreate()
    {
        var store = KeyValueStore.Current;
        string? text;
        try
        {
            text = store.GetString(blockName);
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            // Play on from the start rather than not at all; the next change writes over what could not be read.
            Log.Error("Unable to read saved progress \"" + blockName + "\": " + FileSystemReason.Of(e));
            var unread = new GameData();
            unread.Init();
            unread.HasUnsavedChanges = true;
            return unread;
        }
        if (text != null)
        {
            try
            {
                var repairs = new SaveRepairs();
                var loaded = FromJson(text, repairs);
                if (loaded != null)
                {
                    if (repairs.Any) Repair(loaded, repairs, store);
                    return loaded;
                }

                // Stored, but empty or "null": start over without counting a first launch.
                var replacement = new GameData();
                replacement.Init();
                replacement.Save();
                return replacement;
            }
            catch (JsonException e)
            {
                Log.Error("Unable to read saved progress \"" + blockName + "\": " + e.Message);
                KeepAside(store, ".corrupt-", "Kept the unreadable saved progress at ");
            }
        }

        var created = new GameData();
        created.Init();
        created.LaunchesCount++;
        created.Save();
        if (created.LaunchesCount <= 1) Analytic.Instance.FirstLaunch();
        return created;
    }

    // Everything readable was kept; the text as it was goes aside before the mended record replaces it, once.
    private static void Repair(GameData loaded, SaveRepairs repairs, IKeyValueStore store)
    {
        Log.Warning("Repaired saved progress \"" + blockName + "\": " + repairs.Describe());
        KeepAside(store, ".repaired-", "Kept the saved progress as it was before the repair at ");
        loaded.Save();
    }

    // The stored text is about to be overwritten; keep it so progress can still be rescued by hand.
    private static void KeepAside(IKeyValueStore store, string suffix, string logLine)
    {
        try
        {
            var copy = store.Backup(blockName, suffix + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture));
            Log.Warning(logLine + copy);
        }
        catch (Exception e) when (FileSystemReason.IsFileSystemFailure(e))
        {
            Log.Error("Could not keep a copy of the saved progress: " + FileSystemReason.Of(e));
        }
    }

    private void Init()
    {
        Coins = 0;
        SoundEnabled = true;
        VibroEnabled = true;
        LastDailyActivity = DateTime.Now;
        isDailyUpdateNeeded = true;
        UnlockedLevels = new List<LevelStatus?>(LevelsCount);
        for (var levelId = 0; levelId < LevelsCount; levelId++)
        {
            UnlockedLevels.Add(new LevelStatus { LevelId = levelId });
        }
    }
}
