using System.Text;

namespace Tarq.Client;

// The directory of known settlements as a file. Its history copies are kept but never read back.
public sealed partial class Client
{
    public string KnownSettlementsFilePath =>
        $"{DataRoot}{TarqSettlementsDataFolder}/{TarqSettlementsDataBasename}.{TarqSettlementsDataExtensionTargeted}";

    public void LoadOrCreateKnownTarqSettlements()
    {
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

    public void SaveKnownTarqSettlements()
    {
        var path = KnownSettlementsFilePath;
        var folder = DataRoot + TarqSettlementsDataFolder;
        try
        {
            var content = XmlBytes(KnownTarqSettlements);
            // Saved after every report, so a long catch-up writes it hundreds of times. It is still written beside
            // its file and put in its place, so that a crash of the game leaves it whole; but it does not wait for the
            // disk as the colony's own save does, since all it holds is what the next report brings anew, and the
            // file it replaces becomes the history copy rather than being copied.
            FileUtils.WriteWithHistoryFile(path, folder, TarqSettlementsDataHistoryFiles,
                stream => stream.Write(content), pDurable: false);
            Logger.Info("Saved locations to '{0}'", path);
            SaveWorked();
        }
        catch (Exception failure)
        {
            SaveFailed(failure, "Tried to save locations to '{0}' - FAILED with exception {1}!", path, failure.Message);
        }
    }
}
