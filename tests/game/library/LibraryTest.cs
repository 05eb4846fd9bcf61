/*
 * Sets up the static state that ViewLib reads, in the order its steps depend on, and takes the
 * host down after each test. Derived classes change settings freely, since the constructor loads
 * them again for the next test.
 */
namespace Tarq.Client.Tests;

/// <summary>
/// The view library on the headless host, with the shipped definitions, English and default settings.
/// </summary>
public abstract class LibraryTest : IDisposable
{
    protected LibraryTest()
    {
        GameDefs.LoadGameDef();
        MLL.Init(new DummyLogger(), "/Texts");
        MLL.AddLanguagesFromShippedFiles("/Texts", LanguageCreatorType.OstrelGames);
        Host.Await(() => MLL.SetActiveLanguage("en"));
        Settings.LoadBeforeMLL();
        Settings.Load();
        GameTime.RTFactor = GameTime.DEFAULT_FACTOR;
        Library = App.Root.Add(new Node("ViewLib")).Attach(new ViewLib());
        ViewLib.InstallSprites();
        ViewLib.InitFormatter();
    }

    /// <summary>
    /// Created by an initializer, which runs before the constructor body, so the host already
    /// stands when definitions, texts and settings are loaded.
    /// </summary>
    protected TestHost Host { get; } = new();

    protected ViewLib Library { get; }

    public virtual void Dispose()
    {
        // The factor is static and would otherwise carry over into later tests.
        GameTime.RTFactor = GameTime.DEFAULT_FACTOR;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
