/*
 * Moves definition sets between XML files and memory. Load does the reading: it opens the shipped
 * file, deserialises it, hands the set to a callback for storing and then has it initialise
 * itself. LoadGameDef calls it once per file with a callback that sets a property, while LoadDef
 * wraps it for a ref member. Failures are logged and do not reach the caller as exceptions;
 * SaveDef goes the other way under the same rule.
 */
using System.Text;

namespace Tarq.Shared;

public static partial class GameDefs
{
    /// <summary>
    /// Paths are made by plain joining, as in "/GameDef/TechDefs.xml", so each filename has to
    /// begin with a slash.
    /// </summary>
    public static readonly string Folder = "/GameDef";

    public static readonly string TechsFilename = "/TechDefs.xml";
    public static readonly string BuildingsFilename = "/BuildingDefs.xml";
    public static readonly string MaterialsFilename = "/MaterialDefs.xml";
    public static readonly string EventsFilename = "/EventDefs.xml";
    public static readonly string ExplorationFilename = "/ExplorationDefs.xml";
    public static readonly string SettlersFilename = "/SettlerDefs.xml";
    public static readonly string OrganizationsFilename = "/OrganizationDefs.xml";
    public static readonly string PhaseGoalsDefsFilename = "/PhaseGoalsDefs.xml";
    public static readonly string ActionDefsFilename = "/ActionDefs.xml";
    public static readonly string AnalysisDefsFilename = "/AnalysisDefs.xml";
    public static readonly string CourseDefsFilename = "/CourseDefs.xml";
    public static readonly string NewSettlementFilename = "/NewSettlement.xml";

    // A file without a root name has its class's name as the root element.
    public static readonly string TechsRoot = "TechDefs";
    public static readonly string BuildingsRoot = "BuildingDefs";
    public static readonly string MaterialsRoot = "MaterialDefs";
    public static readonly string EventsRoot = "EventDefs";
    public static readonly string ExplorationRoot = "ExplorationDefs";
    public static readonly string? SettlersRoot = null;
    public static readonly string OrganizationsRoot = "OrganizationDefs";
    public static readonly string PhaseGoalsDefsRoot = "PhaseGoalsDefs";
    public static readonly string ActionDefsRoot = "ActionDefs";
    public static readonly string AnalysisDefsRoot = "AnalysisDefs";
    public static readonly string CourseDefsRoot = "CourseDefs";
    public static readonly string? NewSettlementRoot = null;

    /// <summary>
    /// Reads one file into the member. A file that cannot be read leaves an empty set there, so that lookups find
    /// nothing instead of failing, and the application is asked to end.
    /// </summary>
    public static void LoadDef<T>(string pFilename, string? pRoot, ref T pMember)
        where T : class, IDeserializeInit, new()
    {
        // A lambda cannot capture a ref parameter, so the set passes through a local. The member
        // therefore changes only when Load has returned, after the set's own initialisation.
        var read = pMember;
        Load<T>(pFilename, pRoot, defs => read = defs);
        pMember = read;
    }

    /// <summary>Whether the file was read. The set is stored before it is initialised, which may look it up.</summary>
    private static bool Load<T>(string pFilename, string? pRoot, Action<T> pStore)
        where T : class, IDeserializeInit, new()
    {
        var path = Folder + pFilename;
        try
        {
            // A missing file is turned into an exception, so that it ends in the same handler as a
            // damaged one.
            using var reader = EngineUtils.GetShippedFileStream(path)
                ?? throw new FileNotFoundException("The file is missing.");
            var defs = XmlUtils.DeserializeFromXml<T>(reader, pRoot)
                ?? throw new InvalidDataException("The file holds no definitions.");
            pStore(defs);
            defs.InitAfterDeserialization();
            Logger.Info("Loaded '{0}' - SUCCESS!", pFilename);
            return true;
        }
        catch (Exception error)
        {
            // This also replaces a set that was already stored when its initialisation threw, so
            // no half-completed set remains. The empty one is not initialised.
            pStore(new T());
            Logger.Error("Loaded '{0}' - {1}\n{2}\nInner exception: {3}",
                path, error.Message, error.StackTrace, error.InnerException?.Message ?? "(none)");
            Logger.QuitFailing($"Feldrun cannot start: its definition file '{Device.ShippedPath(path)}' is damaged.");
            // Failure is a return value, so LoadGameDef can go on to the remaining files and log
            // each of them before IsLoaded becomes false.
            return false;
        }
    }

    public static void SaveDef<T>(string pFilename, string? pRoot, T pData) where T : class
    {
        var path = Device.ShippedPath(Folder + pFilename);
        try
        {
            // With leaveOpen the writer does not close the stream, which belongs to
            // AtomicFile.Write.
            AtomicFile.Write(path, stream => XmlUtils.SerializeToXml(
                pData, new StreamWriter(stream, Encoding.UTF8, leaveOpen: true), pRoot));
            Logger.Info("Saved '{0}' successfully to '{1}'", pData, path);
        }
        catch (Exception error)
        {
            // A failed save is only logged; the caller gets no sign of it.
            Logger.Error("Error when trying to save '{0}' to '{1}' - {2}\n{3}",
                pData, path, error.Message, error.StackTrace);
        }
    }
}
