/*
 * Keeps the build's values in one shared instance, which callers reach through Current. Load swaps
 * it for one read from the shipped XML file, or for a blank one when the file is missing or yields
 * nothing, so Current is never null.
 */
using Lib.EngineComponents.MapController;

namespace Tarq.Client;

/// <summary>
/// The addresses and accounts of a build. All of them may be empty, and the game plays fully that way.
/// </summary>
public sealed class BuildSettings
{
    private const string PATH = "/BuildSettings.xml";

    public static BuildSettings Current { get; private set; } = new();

    public string LoginServerHost { get; set; } = "";
    public string CommunityLanguagesUrl { get; set; } = "";
    public string ForumUrl { get; set; } = "";
    public string PrivacyPolicyUrl { get; set; } = "";
    public string LocalizationKitUrl { get; set; } = "";
    public string SmtpHost { get; set; } = "";
    public string SendLogFromAddress { get; set; } = "";
    public string SendLogPassword { get; set; } = "";
    public string SendLogToAddress { get; set; } = "";
    public string SendFeedbackToAddress { get; set; } = "";
    public string AdGameId { get; set; } = "";
    public int LoginServerPort { get; set; }
    public MapServices MapServices { get; set; } = new();

    public static void Load()
    {
        var path = Device.ShippedPath(PATH);
        // The assignment comes last: if reading throws, the exception goes to the caller and
        // Current keeps its earlier instance.
        Current = (File.Exists(path) ? XmlUtils.DeserializeFromXml<BuildSettings>(File.OpenText(path)) : null) ?? new();
    }
}
