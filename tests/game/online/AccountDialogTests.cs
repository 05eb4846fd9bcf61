/*
 * Tests the panels for restoring a colony and for changing the password inside a real dialog box,
 * without a server. A test sets the panel's step or waiting flag itself, calls UpdatePanel, and
 * then reads the shown texts and tries the first button through Accepts. Because that button
 * leaves the dialog open, one test can press it several times as the input changes.
 */
namespace Tarq.Client.Tests;

public sealed class AccountDialogTests : AccountDialogTest
{
    [Fact]
    public void A_restore_needs_only_a_password_and_an_edit_clears_a_failed_search()
    {
        var panel = ShowRestore();
        // Nothing has been typed yet, so the button must not count a press.
        Assert.False(Accepts());

        Host.Type(panel._PasswordInputField!, "secret");
        Assert.True(Accepts());
        // The password field must not put its plain content among the texts on screen.
        Assert.DoesNotContain("secret", Host.Texts());

        // Puts the panel in the state after a failed search; the screen follows only once
        // UpdatePanel has run.
        panel.Step = RestoreStep.S3_NoSettlementFound;
        panel.UpdatePanel();
        Assert.True(Host.Shows("No colony of this name"));
        Assert.False(Accepts());

        Host.Type(panel._SettlementNameInputField!, "Neu_!.Höhe 7");
        // The field drops "_", "!" and "." but keeps letters such as "ö", digits and the space.
        Assert.Equal("NeuHöhe 7", panel.SettlementName);
        Assert.False(Host.Shows("No colony of this name"));
        Assert.True(Accepts());
        // The password typed before the failed search is still held, so the user needn't enter it
        // again.
        Assert.Equal(CryptoUtils.GetHashAsString(HashType.SHA512, "secret"), panel.GetPasswordHash());
    }

    [Theory]
    [InlineData(RestoreStep.S2_SearchingServer, "Looking for your colony")]
    [InlineData(RestoreStep.S4_DownloadingSettlementFragments, "Receiving your colony: 75")]
    [InlineData(RestoreStep.S5_DownloadingTarqSettlements, "Receiving other colonies: 3 of 8")]
    public void A_restore_shows_how_far_it_has_come(RestoreStep pStep, string pShown)
    {
        // The panel gets both kinds of progress at once, and the step decides which is shown: 0.75
        // appears as 75 for the fragments, 3 and 8 as the count of colonies.
        var panel = ShowRestore();

        (panel.Step, panel.DownloadProgress, panel.TarqSettlements_Received, panel.TarqSettlements_Expected) =
            (pStep, 0.75f, 3, 8);
        panel.UpdatePanel();

        Assert.True(Host.Shows(pShown), string.Join(" | ", Host.Texts()));
        Assert.False(Accepts());
    }

    [Fact]
    public void A_new_password_must_be_typed_twice_alike_and_waits_for_the_server()
    {
        var panel = ChangePasswordController.Create();
        panel.InitPanel();
        Show(panel);
        Host.Type(panel._OldPasswordInputField!, "old");
        Host.Type(panel._NewPasswordInputField!, "new");

        // The retype field is still empty, which already counts as a difference.
        Assert.True(Host.Shows("The two new passwords differ"));
        Assert.False(Accepts());

        Host.Type(panel._NewPasswordRetypeInputField!, "new");
        Assert.False(Host.Shows("The two new passwords differ"));
        Assert.True(Accepts());

        // The input is valid by now, so it's the waiting flag alone that blocks the button.
        panel.IsWaitingForServer = true;
        panel.UpdatePanel();
        Assert.True(Host.Shows("Talking to the server"));
        Assert.False(Accepts());
        // A SHA-512 hash has 64 bytes, which makes 128 hexadecimal digits.
        Assert.Equal((CryptoUtils.GetHashAsString(HashType.SHA512, "old"), 128),
            (panel.GetOldPasswordHash(), panel.GetNewPasswordHash().Length));
    }

    private RestorePanel ShowRestore()
    {
        // The step is set before InitPanel, so the panel is built for entering the name and
        // password.
        var panel = RestorePanel.Create();
        panel.Step = RestoreStep.S1_EnteringNamePassword;
        panel.InitPanel();
        return Show(panel);
    }
}
