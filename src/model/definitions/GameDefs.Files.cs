using System.Text;

namespace Tarq.Shared;

public static partial class GameDefs
{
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
        var outcomes = new List<ReadOutcome>(1);
        pMember = ReadDef<T>(pFilename, pRoot, outcomes);
        _ = Report(outcomes[0]);
    }

    /// <param name="pReplace">
    /// When given, the set is completed by the thread that reports on it, since completing it may log; a set that
    /// then fails is replaced through it by an empty one.
    /// </param>
    private static T ReadDef<T>(
        string pFilename, string? pRoot, List<ReadOutcome> pOutcomes, Action<T>? pReplace = null)
        where T : class, IDeserializeInit, new()
    {
        var path = Folder + pFilename;
        try
        {
            using var reader = EngineUtils.GetShippedFileStream(path)
                ?? throw new FileNotFoundException("The file is missing.");
            var defs = XmlUtils.DeserializeFromXml<T>(reader, pRoot)
                ?? throw new InvalidDataException("The file holds no definitions.");
            if (pReplace is null)
            {
                defs.InitAfterDeserialization();
                pOutcomes.Add(new ReadOutcome(pFilename, path, null));
            }
            else
            {
                pOutcomes.Add(new ReadOutcome(pFilename, path, null)
                {
                    Complete = () => Complete(defs, pReplace),
                });
            }

            return defs;
        }
        catch (Exception error)
        {
            pOutcomes.Add(new ReadOutcome(pFilename, path, error));
            return new T();
        }
    }

    private static Exception? Complete<T>(T pDefs, Action<T> pReplace) where T : class, IDeserializeInit, new()
    {
        try
        {
            pDefs.InitAfterDeserialization();
            return null;
        }
        catch (Exception error)
        {
            pReplace(new T());
            return error;
        }
    }

    /// <summary>Whether the file was read.</summary>
    private static bool Report(ReadOutcome pOutcome)
    {
        if ((pOutcome.Failure ?? pOutcome.Complete?.Invoke()) is not { } error)
        {
            Logger.Info("Loaded '{0}' - SUCCESS!", pOutcome.Filename);
            return true;
        }

        Logger.Error("Loaded '{0}' - {1}\n{2}\nInner exception: {3}",
            pOutcome.Path, error.Message, error.StackTrace, error.InnerException?.Message ?? "(none)");
        App.QuitFailing();
        return false;
    }

    /// <param name="Complete">What is left to do on the thread that reports; it gives the failure, if any.</param>
    private sealed record ReadOutcome(string Filename, string Path, Exception? Failure)
    {
        public Func<Exception?>? Complete { get; init; }
    }

    public static void SaveDef<T>(string pFilename, string? pRoot, T pData) where T : class
    {
        var path = Device.ShippedPath(Folder + pFilename);
        try
        {
            AtomicFile.Write(path, stream => XmlUtils.SerializeToXml(
                pData, new StreamWriter(stream, Encoding.UTF8, leaveOpen: true), pRoot));
            Logger.Info("Saved '{0}' successfully to '{1}'", pData, path);
        }
        catch (Exception error)
        {
            Logger.Error("Error when trying to save '{0}' to '{1}' - {2}\n{3}",
                pData, path, error.Message, error.StackTrace);
        }
    }
}
