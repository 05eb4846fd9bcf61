/*
 * A report is a clock with three phases whose lengths follow from the amount of data and the
 * membership. AddDays moves the clock and compares it with the end of each phase, counted from the
 * start of the report; IncreasePhase then advances the phase and tells the listeners. The sent
 * data, the earned licence and the reply flag are not touched by the clock and have to be set from
 * outside.
 */
namespace Tarq.Shared;

/// <summary>A running report to the agency: status and exploration data go out, then the reply is awaited.</summary>
public class Report
{
    public Report()
    {
    }

    public Report(float pExplorationData, bool pIsTQOGoldMember)
    {
        TotalExplorationData = pExplorationData;
        IsTQOGoldMember = pIsTQOGoldMember;
        Phase = ReportPhase.SendingStatus;
    }

    public event SimpleCallback? ReportPhaseHasChanged;

    [XmlIgnore]
    public ReportPhase Phase { get; set; }

    /// <summary>
    /// Saves hold the phase as this number, so renumbering ReportPhase would change the meaning of
    /// existing saves.
    /// </summary>
    [XmlAttribute("Phase")]
    public byte PhaseByte
    {
        get => (byte)Phase;
        set => Phase = (ReportPhase)value;
    }

    /// <summary>The game days since the start.</summary>
    [XmlAttribute]
    public float Days { get; set; }

    /// <summary>In gigabytes, fixed at the start.</summary>
    [XmlAttribute("DataTot")]
    public float TotalExplorationData { get; set; }

    [XmlAttribute("DataSnt")]
    public float SentExplorationData { get; set; }

    /// <summary>Only gold members send their status.</summary>
    [XmlAttribute("Gold")]
    public bool IsTQOGoldMember { get; set; }

    [XmlAttribute("LndLic")]
    public float LandLicenseEarned { get; set; }

    [XmlAttribute("Rply")]
    public bool ReplyReceived { get; set; }

    public float TotalDays => (float)GetTotalDuration().TotalDays;

    public static TimeSpan GetSendStatusDuration(bool pIsTQOGoldMember) =>
        TimeSpan.FromSeconds(pIsTQOGoldMember ? GameDefs.ActionDefs.TransferTimeStatus : 0);

    /// <summary>
    /// Fractions of a second are cut off: 3 GB at 2.5 seconds each take 7 seconds, not 7.5.
    /// </summary>
    public static TimeSpan GetSendDataDuration(float pExplorationData) =>
        TimeSpan.FromSeconds((long)(GameDefs.ActionDefs.TransferTimePerGB * pExplorationData));

    public static TimeSpan GetWaitForReplyDuration() => TimeSpan.FromSeconds(GameDefs.ActionDefs.ResponseWaitingTime);

    public static TimeSpan GetTotalDuration(float pExplorationData, bool pIsTQOGoldMember) =>
        GetSendStatusDuration(pIsTQOGoldMember) + GetSendDataDuration(pExplorationData) + GetWaitForReplyDuration();

    public TimeSpan GetSendStatusDuration() => GetSendStatusDuration(IsTQOGoldMember);

    public TimeSpan GetSendDataDuration() => GetSendDataDuration(TotalExplorationData);

    public TimeSpan GetTotalDuration() => GetTotalDuration(TotalExplorationData, IsTQOGoldMember);

    public float GetDaysLeft() => TotalDays - Days;

    /// <summary>
    /// The checks run in phase order, so one long step can pass through several phases. With phases
    /// of 60, 120 and 300 seconds the ends lie at 60, 180 and 480; a first step of 200 seconds
    /// leads straight to WaitingForReply and raises the event twice.
    /// </summary>
    public void AddDays(float pDays)
    {
        Days += pDays;
        LeavePhaseAfter(ReportPhase.SendingStatus, GetSendStatusDuration());
        LeavePhaseAfter(ReportPhase.SendingData, GetSendStatusDuration() + GetSendDataDuration());
        LeavePhaseAfter(ReportPhase.WaitingForReply, GetTotalDuration());
    }

    /// <summary>
    /// Relies on the numeric order of ReportPhase. Listeners already see the new phase, whereas
    /// setting Phase directly notifies nobody.
    /// </summary>
    public void IncreasePhase()
    {
        Phase++;
        ReportPhaseHasChanged?.Invoke();
    }

    /// <summary>
    /// Covers the saved properties; a new one has to be added here to be protected as well.
    /// </summary>
    public long CalcChecksum() => (long)PhaseByte + SaveHash.Of(Days)
        + SaveHash.Of(TotalExplorationData) + SaveHash.Of(SentExplorationData) + SaveHash.Of(IsTQOGoldMember)
        + SaveHash.Of(LandLicenseEarned) + SaveHash.Of(ReplyReceived);

    private void LeavePhaseAfter(ReportPhase pPhase, TimeSpan pEnd)
    {
        // A phase lasts through its exact end. Without gold membership the status phase has no
        // length, so any positive step leaves it.
        if (Phase == pPhase && Days > (float)pEnd.TotalDays)
            IncreasePhase();
    }
}
