using System.Text;

namespace Tarq.Client;

// The save file of the current settlement and its numbered history copies.
public sealed partial class Client
{
    private static readonly UTF8Encoding UTF8_WITH_MARK = new(encoderShouldEmitUTF8Identifier: true);

    private const string LATEST_REAL_TIME_KEY = "LatestRealTime";

    /// <summary>A failed save is tried again only after this, so that a lasting fault does not lock the game.</summary>
    private DateTime mNextSaveAttempt;

    public string SettlementFolderPath => DataRoot + SettlementDataFolder;

    public string SettlementFilePath =>
        $"{SettlementFolderPath}/{SettlementDataBasename}.{SettlementDataExtensionTargeted}";

    /// <summary>
    /// Writes the settlement beside its file, keeps the old file as the next history copy and only then puts the new
    /// one in its place, so that a failure at any step leaves the old file and the history whole.
    /// </summary>
    public void SaveSettlement() => TrySaveSettlement();

    /// <summary>Whether the settlement is on disk as it is now. A failure has been logged, and told once.</summary>
    private bool TrySaveSettlement()
    {
        if (Settlement is not { } settlement)
            return false;

        // The saves of the known settlements still on their way are told of first, in the order they were made.
        FinishKnownSettlementsSaves();
        var path = SettlementFilePath;
        try
        {
            settlement.UpdateChecksum();
            WriteXml(path, settlement, () =>
                FileUtils.MakeHistoryFile(path, SettlementFolderPath, SettlementDataHistoryFiles));
            LastSettlementSave = Clock.UtcNow;
            Logger.Info("SaveSettlementData to '{0}'", path);
            KeepSavedGiftsAwaitingConfirmation(settlement);
            KeepLatestRealTime(settlement.GameTime);
            SaveWorked();
            return true;
        }
        catch (Exception failure)
        {
            mNextSaveAttempt = Clock.UtcNow.AddSeconds(SettlementSaveInterval);
            SaveFailed(failure, "SaveSettlementData to '{0}' - {1}\n{2}", path, failure.Message, failure.StackTrace);
            return false;
        }
    }

    /// <summary>
    /// The file, else its copies newest first. False leaves the reason in <see cref="IsSettlementFileCorrupted"/>.
    /// </summary>
    public bool LoadSettlement()
    {
        var path = SettlementFilePath;
        if (!File.Exists(path))
        {
            // A data folder that takes no folder still lets the intro run; the first save then tells the player.
            FileUtils.SafeCreateDirectory(SettlementFolderPath);
            Logger.Info("No settlement file '{0}' found!", path);
            return LoadSettlementBackup(SettlementFolderPath);
        }

        try
        {
            LoadSettlement(path);
            return true;
        }
        catch (Exception failure)
        {
            Logger.Warning("Settlement file '{0}' corrupted! - exception: {1}", path, failure);
            IsSettlementFileCorrupted = true;
        }

        try
        {
            return LoadSettlementBackup(SettlementFolderPath);
        }
        catch (Exception failure)
        {
            Logger.Warning("...inner exception: {0}", failure);
            return false;
        }
    }

    /// <summary>
    /// The settlement read becomes current only once it has passed its checksum and the ranges of its values, and
    /// stays so only when its after-load work succeeds: a half-prepared colony would be saved over the file.
    /// </summary>
    public void LoadSettlement(string pFullFilename)
    {
        // Reading a settlement sets the speed of the game to the one saved with it; a file that fails must not.
        var speed = GameTime.RTFactor;
        var before = Settlement;
        try
        {
            var read = XmlUtils.DeserializeFromXml<Settlement>(FileUtils.OpenBoundedText(pFullFilename, Encoding.UTF8))
                ?? throw new InvalidDataException("The file holds no settlement.");
            read.VerifyChecksum();
            read.VerifyValues();
            Settlement = read;
            Logger.Info("Loaded settlement from '{0}' - SUCCESS!", pFullFilename);
            LoadSettlementAfterwork();
        }
        catch
        {
            (Settlement, GameTime.RTFactor) = (before, speed);
            throw;
        }
    }

    public bool LoadSettlement(FileInfo pFileInfo)
    {
        try
        {
            LoadSettlement(pFileInfo.FullName);
            IsSettlementFileCorrupted = false;
            return true;
        }
        catch (Exception failure)
        {
            Logger.Warning("Tried to load settlement from '{0}' - FAILED with exception {1}!",
                pFileInfo.FullName, failure.Message);
            IsSettlementFileCorrupted = true;
            return false;
        }
    }

    public bool LoadSettlementBackup(string pFolderName)
    {
        // A folder that could not be made has no copies either.
        if (Directory.Exists(pFolderName) && FileUtils.IterateHistoryFiles(
            pFolderName, SettlementDataBasename, SettlementDataExtensionTargeted, LoadSettlement, out _))
            return true;

        if (IsSettlementFileCorrupted)
            Logger.Warning("No backup settlement file could be loaded without error!");
        else
            Logger.Info("No backup settlement files could be found!");
        return false;
    }

    public void LoadSettlementAfterwork()
    {
        var settlement = Settlement ?? throw new InvalidOperationException("No settlement to prepare.");
        TakeLatestRealTime(settlement.GameTime);
        settlement.InitAfterDeserialization();
        KnownTarqSettlements.AddOrReplaceTarqSettlement(settlement.GetOwnTarqSettlement());
        LastSettlementSave = Clock.UtcNow;
        ShowNewGameLogEntryMarker();
        settlement.GameLog.EntryHasBeenAddedOrModified += SetNewGameLogEntryMarker;
    }

    /// <summary>
    /// The latest real moment that this device has played to outlives a save made while its clock was set back, so
    /// that the real time before it is not caught up a second time once the clock is right again.
    /// </summary>
    private static void TakeLatestRealTime(GameTime pClock)
    {
        if (DateTime.TryParseExact(Preferences.GetText(LATEST_REAL_TIME_KEY), SavedDate.SECONDS,
                System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.AdjustToUniversal
                | System.Globalization.DateTimeStyles.AssumeUniversal,
                out var latest))
            pClock.ResumeAfter(latest);
    }

    private static void KeepLatestRealTime(GameTime pClock)
    {
        if (pClock.LatestRealTime <= DateTime.MinValue)
            return;
        Preferences.Set(LATEST_REAL_TIME_KEY, SavedDate.ToSeconds(pClock.LatestRealTime));
        Preferences.Flush();
    }

    private static byte[] XmlBytes<T>(T pData)
    {
        var memory = new MemoryStream();
        XmlUtils.SerializeToXml(pData, new StreamWriter(memory, UTF8_WITH_MARK, leaveOpen: true));
        return memory.ToArray();
    }

    private static void WriteXml<T>(string pPath, T pData, System.Action pBeforeReplacing) =>
        AtomicFile.Write(pPath,
            stream => XmlUtils.SerializeToXml(pData, new StreamWriter(stream, UTF8_WITH_MARK, leaveOpen: true)),
            pBeforeReplacing);
}
