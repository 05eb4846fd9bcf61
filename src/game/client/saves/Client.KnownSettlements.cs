using System.Text;

namespace Tarq.Client;

// The directory of known settlements as a file. Its history copies are kept but never read back.
public sealed partial class Client
{
    public string KnownSettlementsFilePath =>
        $"{DataRoot}{TarqSettlementsDataFolder}/{TarqSettlementsDataBasename}.{TarqSettlementsDataExtensionTargeted}";

    public void LoadOrCreateKnownTarqSettlements()
    {
        FinishKnownSettlementsSaves();
        var path = KnownSettlementsFilePath;
        KnownTarqSettlements = new TarqSettlements();
        if (!File.Exists(path))
        {
            Logger.Info("No locations file '{0}' found!", path);
            return;
        }

        try
        {
            var known = XmlUtils.DeserializeFromXml<TarqSettlements>(FileUtils.OpenBoundedText(path, Encoding.UTF8))
                ?? throw new InvalidDataException("The file holds no settlements.");
            known.InitAfterDeserialization();
            KnownTarqSettlements = known;
            Logger.Info("Loaded Tarq settlements from '{0}' - SUCCESS!", path);
        }
        catch (Exception failure)
        {
            Logger.Error("Tried to load locations from '{0}' - FAILED with exception {1}!", path, failure.Message);
        }
    }

    /// <summary>
    /// Saves handed to the background during the frame's passes, oldest first, each with the failure its write met.
    /// </summary>
    private readonly Queue<(string Path, Task<Exception?> Write)> mKnownSettlementsWrites = new();

    /// <summary>The newest of them, after which the next one writes.</summary>
    private Task<Exception?> mLastKnownSettlementsWrite = Task.FromResult<Exception?>(null);

    /// <summary>
    /// Saved after every report. A report completes within the frame's passes, which go on with the days after it:
    /// there the directory is taken as it stands, made into its file and written in the background, each save after
    /// the one before. Each is told of in the first frame that finds it written, and the frame does not wait for
    /// one still on its way; what needs the file on disk waits for it: a save made at once, the colony's own save,
    /// loading the file and quitting. Elsewhere it is written at once, after any still on their way.
    /// </summary>
    public void SaveKnownTarqSettlements()
    {
        var path = KnownSettlementsFilePath;
        var folder = DataRoot + TarqSettlementsDataFolder;
        if (mArePassesRunning)
        {
            var directory = SnapshotOf(KnownTarqSettlements);
            mLastKnownSettlementsWrite = mLastKnownSettlementsWrite.ContinueWith(
                _ => MakeAndWriteKnownSettlements(path, folder, directory),
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            mKnownSettlementsWrites.Enqueue((path, mLastKnownSettlementsWrite));
            TellWrittenKnownSettlements(pIsWaiting: false);
            return;
        }

        FinishKnownSettlementsSaves();
        TellKnownSettlementsSave(path, MakeAndWriteKnownSettlements(path, folder, KnownTarqSettlements));
    }

    /// <summary>
    /// The directory as it stands, for a file made while the passes go on. Their reports replace whole records and
    /// change none in place, so copies of the lists will do.
    /// </summary>
    private static TarqSettlements SnapshotOf(TarqSettlements pDirectory) => new()
    {
        List = [.. pDirectory.List],
        ReceivedList = [.. pDirectory.ReceivedList],
        ToBeDeletedIds = [.. pDirectory.ToBeDeletedIds],
    };

    /// <summary>Waits for the saves still on their way, and tells of each.</summary>
    private void FinishKnownSettlementsSaves() => TellWrittenKnownSettlements(pIsWaiting: true);

    /// <summary>Tells of the saves written so far in the order they were made, or of all once written.</summary>
    private void TellWrittenKnownSettlements(bool pIsWaiting)
    {
        while (mKnownSettlementsWrites.TryPeek(out var save) && (pIsWaiting || save.Write.IsCompleted))
        {
            mKnownSettlementsWrites.Dequeue();
            TellKnownSettlementsSave(save.Path, save.Write.Result);
        }
    }

    /// <summary>
    /// It is still written beside its file and put in its place, so that a crash of the game leaves it whole; but it
    /// does not wait for the disk as the colony's own save does, since all it holds is what the next report brings
    /// anew, and the file it replaces becomes the history copy rather than being copied.
    /// </summary>
    private Exception? MakeAndWriteKnownSettlements(string pPath, string pFolder, TarqSettlements pDirectory)
    {
        try
        {
            var content = XmlBytes(pDirectory);
            FileUtils.WriteWithHistoryFile(pPath, pFolder, TarqSettlementsDataHistoryFiles,
                stream => stream.Write(content), pDurable: false);
            return null;
        }
        catch (Exception failure)
        {
            return failure;
        }
    }

    private void TellKnownSettlementsSave(string pPath, Exception? pFailure)
    {
        if (pFailure is null)
        {
            Logger.Info("Saved locations to '{0}'", pPath);
            SaveWorked();
        }
        else
        {
            SaveFailed(pFailure, "Tried to save locations to '{0}' - FAILED with exception {1}!", pPath,
                pFailure.Message);
        }
    }
}
