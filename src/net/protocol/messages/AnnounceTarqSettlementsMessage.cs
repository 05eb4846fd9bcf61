namespace Tarq.Shared.Network.Messages;

/// <summary>Says how many settlement summaries will follow, and what else has changed on the planet.</summary>
public sealed class AnnounceTarqSettlementsMessage : Message
{
    public int TarqSettlementCount { get; set; }

    public int[] DeletedSettlementIds { get; set; } = [];

    public int[] NewBuddySettlementIds { get; set; } = [];

    /// <summary>The server's game clock, as the combined text of a <see cref="Shared.GameTime"/>.</summary>
    public string GameTime { get; set; } = "";

    public TarqLocationIds GetBuddySettlementIds() => [.. NewBuddySettlementIds];

    public override void Deserialize(PayloadReader pReader)
    {
        TarqSettlementCount = pReader.ReadPacked();
        DeletedSettlementIds = pReader.ReadIntegers();
        NewBuddySettlementIds = pReader.ReadIntegers();
        GameTime = pReader.ReadText();
    }

    public override void Serialize(FrameWriter pWriter) => pWriter
        .WritePacked(TarqSettlementCount)
        .WriteIntegers(DeletedSettlementIds)
        .WriteIntegers(NewBuddySettlementIds)
        .WriteText(GameTime);
}
