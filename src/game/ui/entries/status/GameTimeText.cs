using System.Globalization;

namespace Tarq.Client.ViewController;

/// <summary>
/// The game time as the clocks show it. It reads to the minute in every language, so it is written anew only when
/// its minute or the language has changed, and not in every frame in which a clock asks for it.
/// </summary>
public sealed class GameTimeText
{
    private (long Minute, CultureInfo? Culture, string Text)? mShown;

    /// <summary>The same text as long as it reads the same.</summary>
    public string Of(GameTime pGameTime)
    {
        var (minute, culture) = (pGameTime.Time.Ticks / TimeSpan.TicksPerMinute, MLL.CultureInfo);
        if (mShown is not { } shown || shown.Minute != minute || shown.Culture != culture)
            mShown = shown = (minute, culture, pGameTime.ToString());
        return shown.Text;
    }
}
