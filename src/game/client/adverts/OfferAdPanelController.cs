namespace Tarq.Client.ViewController.DialogBoxController;

/// <summary>
/// Offers an advert in exchange for a bonus in the next shipment: what the reward is and which shipment gets it.
/// </summary>
public sealed class OfferAdPanelController : DialogBoxPanel
{
    private const float REWARD_SCALE = 1.5f;

    public int ShipmentNumber { get; set; }

    public ShipmentContent? Reward { get; set; }

    public MLLText _MessageMLL = null!;

    public Stack _RewardsRoot = null!;

    public static OfferAdPanelController Create()
    {
        var panel = new OfferAdPanelController();
        return panel.Hosting(DialogParts.Body(
            panel._MessageMLL = Paragraph().Named("Message"),
            panel._RewardsRoot = DialogParts.LinesRoot("Rewards").Padded(Theme.WIDE_GAP, 0)));
    }

    /// <summary>The essential stocks that come with settlers are not listed.</summary>
    public void InitPanel()
    {
        (_MessageMLL.Key, _MessageMLL.Params) = ("Dialog.OfferAd.Message", [ShipmentNumber]);
        foreach (var group in Reward?.SettlerGroups ?? [])
            ActionDialog.AddLine(ActionDialog.NewSettlerLine(), _RewardsRoot, group).Scale(REWARD_SCALE);
        foreach (var stack in Reward?.MaterialStacks ?? [])
            ActionDialog.AddLine(ActionDialog.NewMaterialLine(), _RewardsRoot, stack).Scale(REWARD_SCALE);

        MLLText.LocalizeChildren(Node);
    }

    public override bool IsInputValid() => true;
}
