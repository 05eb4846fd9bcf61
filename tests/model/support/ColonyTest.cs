namespace Tarq.Shared.Tests;

/// <summary>
/// A colony that has just landed. The shipped definitions are read anew for every test, which may therefore change
/// them; random events are left out. Any error in the log fails the test.
/// </summary>
public abstract class ColonyTest : IDisposable
{
    protected const byte ORGANIZATION_ID = 1;

    protected ColonyTest()
    {
        GameDefs.Logger = TypeLib.Logger = EngineFileLogger.WithoutFile(Log);
        Chance.Seed(1);
        TypeLib.Random.Seed(1);
        GameDefs.LoadGameDef();
        GameDefs.EventDefs.Clear();
        Log.AssertNoErrors();
        Colony = Found();
    }

    protected TestHost Host { get; } = new();

    protected ModelLog Log { get; } = new();

    protected Settlement Colony { get; set; }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Host.Dispose();
        Log.AssertNoErrors();
    }

    protected static Settlement Found(byte pOrganizationId = ORGANIZATION_ID) =>
        new(new TarqSettlement("Testfall", new PlanetaryCoord(pLon: 12.5f, pLat: -7.25f)), pOrganizationId);

    /// <summary>Reads a saved colony as the game does: checked first, then initialised.</summary>
    protected static Settlement Load(string pXml)
    {
        var colony = XmlUtils.GetObjectFromXml<Settlement>(pXml)!;
        colony.VerifyChecksum();
        colony.InitAfterDeserialization();
        return colony;
    }

    protected string Save()
    {
        Colony.UpdateChecksum();
        return XmlUtils.GetXmlString(Colony);
    }

    protected void Reload() => Colony = Load(Save());

    protected void LoadEnglish()
    {
        MLL.Init(Log, "/Texts");
        MLL.AddLanguagesFromShippedFiles("/Texts", LanguageCreatorType.OstrelGames);
        Host.Await(() => MLL.SetActiveLanguage("en"));
    }

    /// <summary>Lets real time pass and runs one pass per game day; 0 runs one pass over no time.</summary>
    protected void PassDays(double pDays)
    {
        do
        {
            var span = Math.Min(pDays, 1);
            Host.Time.Advance(TimeSpan.FromDays(span) / GameTime.RTFactor);
            Colony.GameTime.AdvanceGameTime();
            Colony.Process(pForceProcess: true);
            Log.AssertNoErrors();
            pDays -= span;
        } while (pDays > 0);
    }

    protected float Stock(MaterialType pMaterial) => Colony.MaterialStacks.GetTotalMaterialAmount(pMaterial);

    protected void SetStock(MaterialType pMaterial, float pAmount)
    {
        Colony.MaterialStacks.AddMaterial(pMaterial, -Stock(pMaterial));
        Colony.MaterialStacks.AddMaterial(pMaterial, pAmount);
    }

    /// <summary>Adds finished buildings as a group of their own.</summary>
    protected Building AddBuildings(string pTechName, int pAmount = 1)
    {
        var group = new Building(pTechName, pAmount, Colony.Buildings);
        Colony.Buildings.Add(group);
        Colony.Buildings.Sort();
        return group;
    }

    protected int CountBuildings(string pTechName, BuildingState pState) =>
        Colony.Buildings.GetBuildings(pTechName, pState).Sum(group => group.Amount);
}
