/*
 * Sets up the text library for a test and builds the small XML files it reads. The host starts on
 * a temporary folder, and MLL.Init runs in the constructor, before the constructor of a derived
 * class. Tests describe languages as records, which FilesOf turns into one directory plus a header
 * and a pack for each. Ship writes these files and loads them at once, whereas Publish just puts
 * them on the web server, where they stay unknown until Fetch.
 */
namespace Lib.Tests;

/// <summary>A started text library with an empty folder of shipped files and an empty web server.</summary>
public abstract class TextLibraryFixture : IDisposable
{
    private readonly TemporaryFolder mShipped = new();

    protected TextLibraryFixture()
    {
        // The folder, the server and the log come from initialisers and so exist by now.
        Host = new TestHost(mShipped.Path);
        MLL.Init(Log, "/Texts");
    }

    protected TestHost Host { get; }

    protected LoopbackWebServer Server { get; } = new();

    internal RecordingLogger Log { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
        mShipped.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Nothing is escaped, so a quote in the key or markup in the text would change the XML.
    /// </summary>
    protected static string Text(string pKey, string pText, string pParams = "") =>
        $"<Text key='{pKey}' params='{pParams}'>{pText}</Text>";

    protected static void Store(string pRoot, params Language[] pLanguages)
    {
        Directory.CreateDirectory($"{pRoot}/Texts");
        foreach (var (name, content) in FilesOf(pLanguages))
            File.WriteAllText($"{pRoot}/Texts/{name}", content);
    }

    protected void Ship(params Language[] pLanguages)
    {
        Store(mShipped.Path, pLanguages);
        MLL.AddLanguagesFromShippedFiles("/Texts", LanguageCreatorType.OstrelGames);
    }

    protected void Publish(params Language[] pLanguages)
    {
        foreach (var (name, content) in FilesOf(pLanguages))
            Server.Serve($"/{name}", content);
    }

    protected void Fetch(bool pCheckPacks = false) =>
        Host.Await(() => MLL.AddLanguagesFromUrl(Server.Address, LanguageCreatorType.CommunityPublic, pCheckPacks));

    protected void Activate(string pTag) => Host.Await(() => MLL.SetActiveLanguage(pTag));

    private static IEnumerable<(string Name, string Content)> FilesOf(Language[] pLanguages)
    {
        // The directory lists the languages in the order given, which decides their index in the
        // library.
        var entries = pLanguages.Select(language => $"<Language name='{language.Code}' />");
        yield return ("_.ldir", $"<Languages>{string.Concat(entries)}</Languages>");

        foreach (var (code, texts, creator, version) in pLanguages)
        {
            // The key counts are fixed at 2 of 3 and do not depend on the texts.
            yield return ($"{code}.lhdr", $"<LanguageHeader version='{version}' languageCode='{code}' countryCode='' "
                + $"name='{code}' creator='{creator}' keysTranslated='2' keysTotal='3' />");
            // An empty string still yields a pack, one without texts. Null alone leaves the file
            // out.
            if (texts is not null)
                yield return ($"{code}.lpck", $"<LanguagePack><Texts>{texts}</Texts></LanguagePack>");
        }
    }

    /// <param name="Texts">None for a language whose pack is missing.</param>
    protected sealed record Language(string Code, string? Texts = "", string Creator = "Us", string Version = "1");
}
