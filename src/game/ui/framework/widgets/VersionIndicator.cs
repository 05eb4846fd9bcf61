namespace Lib.EngineComponents;

/// <summary>Shows the application's version in the text it sits on.</summary>
public sealed class VersionIndicator : Controller
{
    /// <summary>The version's first three parts, joined by dots: 2.1.7.3 gives 2.1.7.</summary>
    public static string GetUnifiedVersionString()
    {
        var parts = App.Version.Split('.');
        if (parts.Length < 3)
            throw new InvalidOperationException($"The version '{App.Version}' has fewer than three parts.");
        return string.Join('.', parts.Take(3));
    }

    public void SetVersionText(string pText) => ((Label)Node).Text = pText;
}
