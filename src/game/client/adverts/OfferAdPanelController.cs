namespace Tarq.Client;

/// <summary>The body of an advert offer: what the sponsor adds to which shipment when the player watches to the end.</summary>
public sealed class OfferAdPanelController : DialogBoxPanel
{
    public ShipmentContent Reward { get; set; } = new();

    public int ShipmentNumber { get; set; }

    public MLLText _Message { get; private set; } = null!;

    public Stack _Lines { get; private set; } = null!;

    public static OfferAdPanelController Create()
    {
        var panel = new OfferAdPanelController();
        return panel.Hosting(Column(
            panel._Message = Paragraph(),
            panel._Lines = Column().Named("Reward")).Gap(Theme.WIDE_GAP));
    }

    public void InitPanel()
    {
        _Message.Show("Dialog.OfferAd.Message", ShipmentNumber);
        foreach (var group in Reward.SettlerGroups.Where(group => group.Count > 0))
            AddLine(ViewLib.GetIconPath(group.Type), ViewLib.GetMLLKey(group.Type, MLLKeyType.Name), "{0:#,0}", group.Count);
        foreach (var stack in Reward.EssentialStacks.Concat(Reward.MaterialStacks).Where(stack => stack.Amount > 0))
            AddLine(ViewLib.GetIconPath(stack.Type), ViewLib.GetMLLKey(stack.Type, MLLKeyType.Name),
                ViewLib.GetMLLKey(stack.Type, MLLKeyType.StorageValue), stack.Amount);
    }

    private void AddLine(string pIcon, string pLabel, string pValueFormat, float pValue)
    {
        var line = _Lines.AddView(IconLabelValueEC.Create());
        (line.Icon, line.Label, line.ValueFormatString, line.Value) = (Sprites.Load(pIcon), pLabel, pValueFormat, pValue);
        line.InitController();
    }
}
