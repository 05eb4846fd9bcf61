/*
 * Follows a report through its phases and its reward, an influence to its end and a gift through
 * its checksum. The constructor sets round transfer times and a land rate, from which the expected
 * durations and rewards follow. Reports run through passes of the whole colony, whereas the
 * influence test calls Process on the action directly to control the exact length of the step.
 */
namespace Tarq.Shared.Tests;

/// <summary>Reports, influence and gifts.</summary>
public class AgencyTests : WorkTest
{
    private const double HOUR = 1.0 / 24;

    public AgencyTests()
    {
        // The times are in seconds: one hour for the status, two for each GB and 24 for the reply.
        // A report of 2 GB thus takes 1 + 4 + 24 = 29 hours.
        var defs = GameDefs.ActionDefs;
        (defs.TransferTimeStatus, defs.TransferTimePerGB, defs.ResponseWaitingTime) = (3600, 7200, 86_400);
        defs.LandPerGB = 5;
    }

    [Fact]
    public void A_gold_members_report_sends_its_status_then_its_data_and_then_waits()
    {
        Colony.AddTQOGoldMembershipYears(1, pIsRegular: true);
        Colony.Explorations.UnsentData = 2;
        ReportAction.Start(Colony);
        var report = Colony.Report!;
        Assert.Equal(TimeSpan.FromHours(29), report.GetTotalDuration());

        Work(0.9 * HOUR);
        Assert.Equal(ReportPhase.SendingStatus, report.Phase);
        Work(2 * HOUR);
        Assert.Equal(ReportPhase.SendingData, report.Phase);
        Assert.Equal(1, Colony.Explorations.GetUnsentData(), precision: 2);
        Work(3 * HOUR);
        Assert.Equal((ReportPhase.WaitingForReply, 0), (report.Phase, Colony.Explorations.GetUnsentData()));
    }

    [Fact]
    public void A_report_earns_land_for_what_it_sent_and_keeps_the_data_that_came_home_meanwhile()
    {
        Colony.Explorations.UnsentData = 0.9f;
        Assert.False(ReportAction.CanStart(Colony));
        Colony.Explorations.UnsentData = 2;
        var land = Colony.LandLicensed;

        ReportAction.Start(Colony);
        Colony.Explorations.UnsentData += 7;
        WorkUntilDone();

        // The 2 GB present at the start earn 2 * 5 = 10 land. The 7 added afterwards are not part
        // of this report and remain unsent.
        Assert.Equal((land + 10, 7), (Colony.LandLicensed, Colony.Explorations.UnsentData));
    }

    [Fact]
    public void An_influence_ends_when_its_days_run_out_whatever_the_rounding()
    {
        GameDefs.ActionDefs.InfluenceLogisticsDays = 7;
        // Adding 0.001 repeatedly gives thousands of inexact durations. Each is processed in one
        // step of the same length, and a remainder left by rounding would keep the influence
        // alive.
        for (var days = 0.001f; days < 7; days += 0.001f)
        {
            InfluenceAction.StartAction(Colony, days);

            Colony.LastActions[^1].Process(days);

            Assert.Null(Colony.Influence);
        }
    }

    [Fact]
    public void A_gifts_checksum_covers_what_it_gives_but_not_its_flags()
    {
        var gift = new Gift { Id = 5, Category = GiftCategory.Material, Type = 3, Amount = 100, Flags = "c" };
        var checksum = gift.CalcChecksum();

        (gift.WasSent, gift.WasConfirmed) = (true, false);
        // Setting the two properties has turned the flags from "c" into "s", yet the checksum
        // stays the same.
        Assert.Equal(("s", checksum), (gift.Flags, gift.CalcChecksum()));
        gift.Amount++;
        Assert.NotEqual(checksum, gift.CalcChecksum());
    }
}
