namespace Tarq.Client.Tests;

/// <summary>
/// The English texts, a canvas and the dialog box on the headless host, with the framework's statics reset.
/// </summary>
public abstract class FrameworkTest : IDisposable
{
    protected const float MARGIN = 40;

    protected FrameworkTest()
    {
        MLL.Init(TextLog, "/Texts");
        MLL.AddLanguagesFromShippedFiles("/Texts", LanguageCreatorType.OstrelGames);
        Host.Await(() => MLL.SetActiveLanguage("en"));
        ViewLib.InstallSprites();
        App.Root.Add(new Node("View library components")).Attach<ViewLibComponents>();
        Canvas = App.Root.Add(new Canvas());
        Dialog = DialogBox.Create();
        Dialog.Init(Canvas, 900, 1300, 600, 800, MARGIN);
        EEStatics.Logger = null;
        Host.Step();
    }

    protected TestHost Host { get; } = new();

    /// <summary>What the text library logs.</summary>
    protected RecordingLogger TextLog { get; } = new();

    protected Canvas Canvas { get; }

    protected DialogBox Dialog { get; }

    public virtual void Dispose()
    {
        DialogBox.Hide();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
