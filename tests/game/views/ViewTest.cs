/*
 * Builds the solar system on a headless host with the test itself registered as the view client,
 * so calls from the scene land in properties and lists that a test can set or read. Locations
 * reported by the planet view collect in Clicked.
 */
namespace Tarq.Client.Tests;

/// <summary>The 3D scene on the headless host, with the test standing in for the client.</summary>
public abstract class ViewTest : IViewClient, IDisposable
{
    protected ViewTest()
    {
        // Property initialisers run before this body, so the host already exists when the scene is
        // built, and derived constructors can use Tarq at once.
        Views.Client = this;
        GameDefs.LoadGameDef();
        Space = SolarSystem.Create(App.Root);
        Tarq.InitVC(Clicked.Add, null, IsCameraMovementAllowedByUser);
    }

    public ILogger Logger { get; protected set; } = new DummyLogger();

    public float SpeedFactor { get; set; } = 1;

    public bool AllowsLand { get; set; }

    public bool IsViewingOwnSettlement { get; set; }

    public IEnumerable<Rect> CoveredScreenRects { get; set; } = [];

    public int Saves { get; private set; }

    public List<RenderMode> RenderModes { get; } = [];

    protected TestHost Host { get; } = new();

    protected SolarSystem Space { get; }

    protected TiledPlanetVC Tarq => Space.Tarq;

    protected List<PlanetaryLocation> Clicked { get; } = [];

    public virtual bool IsCameraMovementAllowedByUser() => true;

    public void SaveSettlement() => Saves++;

    public void SetRenderMode(RenderMode pMode) => RenderModes.Add(pMode);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
