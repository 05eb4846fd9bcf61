/*
 * Lists the visible entries of the game log. Create lays out an empty column, InitPanel takes the
 * client and its log, and UpdateEntries fills the column, at the start and again after a click on
 * the header's filters. Without a settlement, a log or a ViewLib instance the column stays empty.
 */
namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>The body of the game-log dialog: one row per visible entry, newest first.</summary>
public sealed class GameLogPanelController : DialogBoxPanel
{
    public Widget _EntryRoot { get; private set; } = null!;

    public Client? Client { get; private set; }

    public GameLog? GameLog { get; private set; }

    public static GameLogPanelController Create()
    {
        var panel = new GameLogPanelController();
        panel._EntryRoot = Column().Gap(0).Named("Entries");
        return panel.Hosting(Column(panel._EntryRoot).Named("Game log"));
    }

    public void InitPanel(Client pClient)
    {
        Client = pClient;
        GameLog = pClient.Settlement?.GameLog;
        MLLText.LocalizeChildren(Node);
        UpdateEntries();
    }

    /// <summary>Builds every row anew, so that a change of the filters shows at once.</summary>
    public void UpdateEntries()
    {
        var logger = EEStatics.Logger;
        logger?.InfoWithTime("UpdateEntries() - count={1}", GameLog?.Count ?? 0);
        _EntryRoot.DestroyChildren();
        if (Client?.Settlement is { } settlement && GameLog is { } log && ViewLib.instance is { } library)
        {
            // The date of the last row built, not of the last entry read: a filtered entry leaves
            // it alone, so a row is compared with the one that the player sees above it.
            string? previousDate = null;
            for (var index = log.Count - 1; index >= 0; index--)
            {
                var entry = log[index];
                if (!ViewLib.IsGameLogEntryVisible(settlement.GameTime, entry))
                    continue;

                var row = _EntryRoot.AddView(library.GameLogEntryTemplate());
                (row.Settlement, row.Entry, row.PreviousDateText) = (settlement, entry, previousDate);
                // Reads the three values set above, and fills the date text that the next line
                // takes.
                row.InitController();
                previousDate = row.GetDateText();
            }
        }

        logger?.InfoWithTime("...finished! - {0} sec");
    }

    public override bool IsInputValid() => true;
}
