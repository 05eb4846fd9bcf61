namespace Tarq.Client.Animations;

/// <summary>What the intro asks of the client that started it.</summary>
public interface IIntroClient : IViewClient
{
    void SetGuiMode(GuiMode pNewGuiMode);

    void SetLocationDetails(LocationDetails pNewLocationDetails);

    /// <summary>Whether the player may turn and zoom a globe just now.</summary>
    bool IsCameraMovementAllowedByUser();

    /// <summary>Shows the game's title for a while, then runs the follow-on.</summary>
    void ShowTitleScreen(SimpleCallback pFollowOn);

    /// <summary>Founds the colony at the chosen site, with the chosen sponsor.</summary>
    void IntroEnded(TarqSettlement pTarqSettlement, byte pOrganizationId);
}
