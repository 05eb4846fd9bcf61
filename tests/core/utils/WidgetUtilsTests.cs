/*
 * Checks the widget helpers of EngineUtils and the texture streaming overlay on a running
 * TestHost. Controls are put on a canvas below App.Root, the host types, chooses or steps a frame,
 * and the tests then read the widgets' state or the texts on screen.
 */
using System.Numerics;

namespace Lib.Tests;

public sealed class WidgetUtilsTests : IDisposable
{
    private readonly TestHost mHost = new();
    /// <summary>
    /// Fields are set from top to bottom, so the host stands before App.Root is used.
    /// </summary>
    private readonly Canvas mCanvas = App.Root.Add(new Canvas());

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The cases are a bare caret, a selection made forwards, and one made backwards: from 4 to 1
    /// it covers "bcd", which leaves "a!e".
    /// </summary>
    [Theory]
    [InlineData(3, 3, "abc!de")]
    [InlineData(2, 5, "ab!")]
    [InlineData(4, 1, "a!e")]
    public void The_forecast_is_what_the_field_holds_after_typing(int pAnchor, int pFocus, string pExpected)
    {
        var field = Show(Ui.TextField());
        mHost.Type(field, "abcde");
        field.Select(pAnchor, pFocus);

        // Asked before the typing, as it works from the text and selection that the key will
        // change.
        var forecast = EngineUtils.GetInputFieldForecast(field, field.Text, pCharIndex: pFocus, '!');
        mHost.Type("!");

        Assert.Equal((pExpected, pExpected), (forecast, field.Text));
    }

    [Fact]
    public void A_dropdowns_handler_tells_the_player_from_the_code_and_misses_a_quiet_change()
    {
        var (fromCode, heard) = (new List<bool>(), new List<int>());
        var dropdown = Show(Ui.Dropdown(() => fromCode.Add(EngineUtils.EventIsFromCode<Dropdown>())));
        dropdown.Options = ["Low", "Medium", "High"];
        dropdown.ValueChanged += heard.Add;

        dropdown.Value = 0;
        EngineUtils.ChangeDropdownValueWithoutEvent(dropdown, 1);
        mHost.Choose(dropdown, "High");

        // Of three changes the handler misses the quiet one and takes the player's choice for not
        // from code. ValueChanged hears all three, the quiet 1 included.
        Assert.Equal([true, false], fromCode);
        Assert.Equal([0, 1, 2], heard);
    }

    [Fact]
    public void A_widget_fits_the_safe_area_less_its_margins()
    {
        mHost.SafeArea = new Rect(480, 270, 960, 810);
        var widget = mCanvas.Add(new Widget());

        EngineUtils.ApplySafeArea(EngineUtils.GetSafeArea(pIsNormalized: false), widget);
        EngineUtils.SetRect(widget, pLeft: 1, pTop: 2, pRight: 4, pBottom: 8);
        mHost.Step();

        // Left and bottom margins move the corner, 480 + 1 and 270 + 8, since heights count from
        // the bottom. The size shrinks by both sides: 960 - 1 - 4 = 955 and 810 - 2 - 8 = 800.
        Assert.Equal(new Rect(481, 278, 955, 800), widget.ScreenRect);
        Assert.Equal(new Vector2(0.5f, 0.75f), EngineUtils.GetSafeArea(pIsNormalized: true).Size);
    }

    [Fact]
    public void The_overlay_shows_the_streaming_figures_until_it_is_destroyed()
    {
        var overlay = App.Root.Attach<ShowTextureStreamingSummary>();
        mHost.Step();
        Assert.Equal(["Texture streaming unsupported\nTexture streaming disabled"], mHost.Texts());

        // 3 << 19 is 1,572,864 bytes, or 1.5 times 1,048,576, hence the 1.5M below.
        overlay.Figures = new(IsSupported: true, IsEnabled: true, BudgetMegabytes: 512, Total: 3 << 19);
        mHost.Step();
        Assert.StartsWith("Memory budget: 512.0M\n", Assert.Single(mHost.Texts()));
        Assert.True(mHost.Shows("Total texture memory: 1.5M"));
        mHost.AssertTidy();

        overlay.Destroy();
        Assert.Empty(mHost.Texts());
    }

    private T Show<T>(T pControl) where T : Control
    {
        mCanvas.Add(Ui.Column(pControl));
        return pControl;
    }
}
