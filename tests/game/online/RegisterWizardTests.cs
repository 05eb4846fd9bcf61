/*
 * Tests the register wizard's panel without any server: the tests set the step, the waiting flag
 * and the denial reason themselves, then call the panel's update methods and read the screen.
 * Wizard builds a panel over the two fields, and Adapting takes it straight to the page for place
 * and password. The panel works on the same settlement and the same list of known colonies that
 * the tests hold, so changes on either side are seen by the other.
 */
namespace Tarq.Client.Tests;

public sealed class RegisterWizardTests : AccountDialogTest
{
    private readonly TarqSettlements mKnown = new();

    public RegisterWizardTests() =>
        mSettlement = new Settlement(new TarqSettlement("Hope", new PlanetaryCoord(12.5f, -7.25f)), 1);

    private Settlement mSettlement;

    /// <summary>
    /// A character that would lead out of range is dropped as it is typed, and the rest stays. For
    /// latitude, 75 is still allowed: "75.1" keeps "75." and "-76" keeps "-7". For longitude
    /// "-1801" stops at "-180", which is itself valid.
    /// </summary>
    [Theory]
    [InlineData(true, "-76", "-7")]
    [InlineData(true, "75.1", "75.")]
    [InlineData(true, "x7", "7")]
    [InlineData(false, "-180", "-180")]
    [InlineData(false, "-1801", "-180")]
    [InlineData(false, "181", "18")]
    public void A_coordinate_field_keeps_only_what_makes_a_place(bool pIsLatitude, string pTyped, string pKept)
    {
        var panel = Adapting();
        var field = pIsLatitude ? panel._S4LatitudeInputField! : panel._S4LongitudeInputField!;

        Host.Type(field, pTyped);

        Assert.Equal(pKept, field.Text);
        // The settlement follows the field at each stage, so a kept "75." must have set a latitude
        // of 75.
        Assert.Equal(float.Parse(pKept.TrimEnd('.')), pIsLatitude ? mSettlement.Coord.Lat : mSettlement.Coord.Lon);
    }

    [Fact]
    public void Passwords_that_differ_turn_critical_and_hold_the_button_until_they_agree()
    {
        var panel = Adapting();
        Host.Type(panel._S4PasswordInputField!, "abc");
        Host.Type(panel._S4PasswordRetypeInputField!, "abd");

        Assert.Equal(Theme.CRITICAL, panel._S4PasswordText!.Color);
        Assert.False(Accepts("Continue"));

        // Typing replaces what the field held, so the two entries now agree.
        Host.Type(panel._S4PasswordRetypeInputField!, "abc");
        Assert.Equal(Theme.TEXT, panel._S4PasswordRetypeText!.Color);
        Assert.True(Accepts("Continue"));
        Assert.DoesNotContain("abc", Host.Texts());
    }

    [Fact]
    public void A_place_near_another_settlement_is_refused_for_four_seconds_and_then_the_inputs_return()
    {
        var panel = Adapting();
        Host.Type(panel._S4PasswordInputField!, "abc");
        Host.Type(panel._S4PasswordRetypeInputField!, "abc");
        // Only 0.1 degree of longitude away at the same latitude, which the panel counts as within
        // 50 km. It is added after the panel was made, which works because the panel was given
        // this very list.
        mKnown.AddOrReplaceTarqSettlement(new TarqSettlement("Near", new PlanetaryCoord(12.6f, -7.25f)) { Id = 55 });

        panel.CheckOtherSettlements();
        Host.Step();
        Assert.True(Host.Shows("Another colony lies within 50 km"));
        Assert.False(Host.Shows("Password again"));

        // Just over the four seconds the warning stays; it takes the place of the inputs until
        // then.
        Host.RunFor(4.2);
        Assert.True(Host.Shows("Password again"));
        Assert.True(Accepts("Continue"));
    }

    [Fact]
    public void The_server_page_tells_of_the_search_the_download_and_a_refusal()
    {
        var panel = Wizard();
        (panel.Step, panel.IsWaitingForServer) = (RegisterStep.S3_ServerStats, true);
        panel.UpdatePanel();
        Assert.True(Host.Shows("Looking for a Tarq server"));

        (panel.SettlementCount, panel.SettlementsReceived) = (12, 5);
        panel.UpdateProgressS3();
        // Once a count is known, the progress text takes over from the search text. Continue stays
        // blocked while colonies are still missing, and after a refusal too.
        Assert.True(Host.Shows("Receiving colonies: 5 of 12"));
        Assert.False(Accepts("Continue"));

        (panel.IsWaitingForServer, panel.DenialReason) = (false, "NoTarqServer");
        panel.UpdatePanel();
        Assert.True(Host.Shows("No Tarq server can take"));
        Assert.False(Accepts("Continue"));
    }

    [Fact]
    public void The_server_page_shows_its_figures_as_texts_of_the_language()
    {
        var panel = Wizard();
        var clock = new GameTime { Time = new DateTime(2031, 6, 1, 8, 0, 0) };
        (panel.Step, panel.SettlementCount, panel.ServerGameTime) = (RegisterStep.S3_ServerStats, 1234, clock);

        panel.UpdatePanel();
        Host.Step();

        // The key shows that the figure goes through a template of the language and is not set as
        // bare text; the template is what turns 1234 into "1,234".
        Assert.Equal("Dialog.Register.Step3.Settlements.Template", panel._S3ServerSettlementsValue!.Key);
        Assert.True(Host.Shows("1,234", panel._S3ServerSettlementsValue));
        Assert.Equal("Dialog.Register.Step3.GameTime.Template", panel._S3ServerGameTimeValue!.Key);
        Assert.Equal(clock.ToString(), panel._S3ServerGameTimeValue.Label.Text);
    }

    [Fact]
    public void A_refused_upload_shows_its_reason_for_a_while_and_the_connecting_text_stays_while_waiting()
    {
        var panel = Adapting();
        panel.IsWaitingForServer = true;
        panel.UpdatePanel();
        // Longer than a refusal would stay, which shows that the waiting text has no time limit,
        // unlike the reason below that is gone after 4.2 seconds.
        Host.RunFor(5);
        Assert.True(Host.Shows("Talking to the server"));

        (panel.IsWaitingForServer, panel.DenialReason) = (false, "SettlementNameExists");
        panel.UpdatePanel();
        Host.Step();
        Assert.True(Host.Shows("A colony of this name exists already"));
        Host.RunFor(4.2);
        Assert.True(Host.Shows("Password again"));
    }

    private RegisterPanelController Wizard()
    {
        var panel = RegisterPanelController.Create();
        // Handed over before InitPanel, so the list is there when the panel is set up.
        panel.KnownSettlements = mKnown;
        panel.InitPanel(mSettlement);
        return Show(panel, "Gui.Misc.Continue");
    }

    private RegisterPanelController Adapting()
    {
        var panel = Wizard();
        // Skips the pages before it, as they would need a server's answers to get through.
        panel.Step = RegisterStep.S4_AdaptSettlement;
        panel.UpdatePanel();
        Host.Step();
        return panel;
    }
}
