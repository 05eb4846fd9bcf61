/*
 * Plays through the dialogs that start expeditions, analyses, courses and reports. Each test
 * prepares the colony, shows a dialog through its controller, takes the typed panel from Open and
 * presses buttons by their text. Success is read from LastActions of the colony and not from the
 * dialog, so the tests cover the way from the button to the running action. The analysis and the
 * course are also paused through ActionDialogFixture and resumed from a second dialog, which must
 * find the same action object again.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

public sealed class ActivityDialogTests
{
    [Fact]
    public void An_expedition_is_sent_from_the_dialog_that_names_its_days()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var s = game.Settlement;
        // If the colony could not send the expedition at all, the test should fail here and not at
        // a button.
        Assert.True(ExploreAction.CanStart(ExplorationType.Explore5d, s));

        ExplorePanelController.ShowDialog(s, ExplorationType.Explore5d, false);
        // Open runs two frames before it takes the panel, so the dialog has had time to lay itself
        // out.
        game.Open<ExplorePanelController>();
        Assert.True(game.Shows("Expedition of 5 days"));
        game.Press("Yes");

        Assert.Contains(s.LastActions, action =>
            action.GetActionType() == TypeLib.GetActionType(ExplorationType.Explore5d));
    }

    [Fact]
    public void Samples_are_counted_out_analysed_paused_and_resumed()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var s = game.Settlement;
        // Not a whole number on purpose: of 3.7 samples the slider may offer only 3.
        s.MaterialStacks.AddMaterial(MaterialType.Spl_Unusual, 3.7f);

        AnalyzePanelController.ShowDialog(MaterialType.Spl_Unusual, false, s);
        var amount = game.Open<SliderPanelController>();
        Assert.Equal(3, amount.MaxValue);
        // The slider has not been moved yet, so there is no amount to go on with and the same
        // panel has to stay.
        game.Press("Continue");
        Assert.IsType<SliderPanelController>(DialogBox.CustomPanel);
        // The position is a share of the range, so 1 is the far end, here 3 samples.
        game.Host.Slide(amount._Slider, 1);
        game.Press("Continue");

        game.Open<AnalyzePanelController>();
        Assert.True(AnalyzeAction.CanStart(MaterialType.Spl_Unusual, 3, s));
        game.Press("Yes");
        // Single fails on a second matching analysis as well, so one press must not start two. The
        // object is kept to find its action again after the pause.
        var analysis = s.Analyses.Single(each => each.SampleType == MaterialType.Spl_Unusual && each.SampleAmount == 3);

        ActionDialogFixture.Pause(s, TypeLib.GetActionType(MaterialType.Spl_Unusual), analysis);
        // The flag is the opposite of CanResume, so the dialog opens as it would for the real
        // state of the colony.
        AnalyzePanelController.ShowResumeDialog(analysis, !AnalyzeAction.CanResume(analysis));
        var resumed = game.Open<AnalyzePanelController>().Node.Find<AnalysisReqDC>()!;
        // Resuming asks for no materials, so their part of the list must be hidden.
        Assert.False(resumed._MaterialsRoot.IsActive);
        game.Press("Yes");
        Assert.Contains(s.LastActions, action =>
            action.ActionObject == analysis && action.State == ActionState.InProgress);
    }

    [Fact]
    public void A_course_takes_only_a_full_class_and_puts_back_a_choice_that_is_too_big()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var s = game.Settlement;
        CoursePanelController.ShowDialog(SettlerType.Technician, false, s);
        var panel = game.Open<CoursePanelController>();
        var max = panel.CourseDef!.StudentsMax;
        // Technicians cannot attend the course that makes technicians, so their slider is hidden.
        Assert.False(panel._TechnicianStudents.IsActive);
        // Nobody has been chosen yet, and an empty class is not a valid one.
        Assert.False(panel.IsInputValid());

        // Read before the slider moves, since the number still available may depend on the
        // students already chosen.
        var scientists = panel.GetMaxStudentsByType(SettlerType.Scientist, true);
        game.Host.Slide(panel._ScientistStudents.GetSlider()!, 1);
        Assert.Equal(scientists, panel.Students.GetSettlerCount(SettlerType.Scientist));

        // More than may attend puts every slider back to the last accepted class.
        panel._ColonistStudents.GetSlider()!.Value = max;
        // A full class of colonists on top of the scientists is more than StudentsMax. The
        // colonists go back to 0 while the scientists, accepted before, keep their number.
        Assert.Equal(0, panel.Students.GetSettlerCount(SettlerType.Colonist));
        Assert.Equal(scientists, panel._ScientistStudents.GetSlider()!.Value);
        // The colony may have too few scientists to fill the class, so validity is tied to the
        // total and not expected outright: it holds exactly when the class is full.
        Assert.Equal(panel.Students.GetTotalSettlerCount() == max, panel.IsInputValid());
        Assert.DoesNotContain(panel.Students, group => group.Type == SettlerType.Technician);
    }

    [Fact]
    public void A_full_class_starts_a_course_at_a_working_academy_and_the_paused_course_resumes()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        var s = game.Settlement;
        // The course needs an academy, and the prepared colony may come without one. It is added
        // only if missing, so an existing group is left alone.
        if (s.Buildings.GetBuilding(BuildingDef.TN_ACADEMY) is null)
            s.Buildings.Add(new Building(BuildingDef.TN_ACADEMY, 1, s.Buildings));
        Assert.True(CourseAction.CanStart(SettlerType.Manager, s));

        CoursePanelController.ShowDialog(SettlerType.Manager, false, s);
        var panel = game.Open<CoursePanelController>();
        var max = panel.CourseDef!.StudentsMax;
        // Makes sure that technicians alone can fill the class, as only their slider is moved in
        // the next step.
        Assert.True(panel.GetMaxStudentsByType(SettlerType.Technician, true) >= max);
        game.Host.Slide(panel._TechnicianStudents.GetSlider()!, 1);
        Assert.True(panel.IsInputValid());
        game.Press("Yes");

        var course = s.Courses.Single(each => each.CourseType == SettlerType.Manager);
        // The course must have taken over the full class from the slider, not just have been
        // started.
        Assert.Equal(max, course.Students.GetSettlerCount(SettlerType.Technician));
        ActionDialogFixture.Pause(s, TypeLib.GetActionType(SettlerType.Manager, false), course);
        CoursePanelController.ShowResumeDialog(course, !CourseAction.CanResume(course));
        var resumed = game.Open<CoursePanelController>();
        // Only technicians were enrolled, so the resume dialog has a single group to list.
        Assert.Single(resumed._StudentsRoot.Children);
        game.Press("Yes");
        Assert.Contains(s.LastActions, action =>
            action.ActionObject == course && action.State == ActionState.InProgress);
    }

    [Fact]
    public void A_report_of_gathered_data_brings_the_colony_up_to_date_and_starts()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var s = game.Settlement;
        s.Explorations.UnsentData = 734.6f;
        // The entry is opened before the dialog and kept, so that its figure can be compared with
        // the one in the dialog.
        var land = (LandHC)game.Open("Status", "Tarq Quartering Office");

        ReportPanelController.ShowDialog(s, !ReportAction.CanStart(s));
        var panel = game.Open<ReportPanelController>();
        Assert.True(panel._SendingData.IsActive);

        // The dialog and the entry tell one figure alike.
        Assert.Contains("734.6 GB", panel._SendingData._LabelMLL!.Label.Text);
        Assert.Equal("734.6 GB", land._UnsentDataController!._ValueMLL!.Label.Text);
        // There is data to send, so the part for sending a mere status stays hidden and the
        // description is the one for data.
        Assert.False(panel._SendingStatus.IsActive);
        Assert.Equal("Dialog.Report.Desc2", panel._Description2MLL.Key);
        game.Press("Yes");

        Assert.Contains(s.LastActions, action => action.GetActionType() == ActionType.ReportToTQO);
    }

    [Fact]
    public void Too_little_data_in_the_resource_phase_leaves_only_the_shortage_question()
    {
        using var game = TestGame.InPhase(SettlementPhase.Resource);
        var s = game.Settlement;
        // Set below one gigabyte, to have some data that is still too little for a report.
        s.Explorations.UnsentData = 0.4f;

        // The shortage is passed in as true and not worked out with CanStart, so this tests what
        // the dialog makes of the flag.
        ReportPanelController.ShowDialog(s, true);
        var panel = game.Open<ReportPanelController>();
        // Checks each part by itself, so one that stays visible beside the question fails the
        // test.
        Assert.All(new Widget[] { panel._DescriptionMLL.Widget, panel._Description2MLL.Widget, panel._DurationSeparator,
            panel._SendingData.Widget, panel._WaitingForReply.Widget, panel._TotalDuration.Widget }, part =>
                Assert.False(part.IsActive));
        Assert.Equal("Dialog.Report.ShortageMessage", panel._QuestionMLL.Key);
        game.Press("Cancel");
        // Cancelling must leave no trace: no report may have been started, not even by opening the
        // dialog.
        Assert.DoesNotContain(s.LastActions, action => action.GetActionType() == ActionType.ReportToTQO);
    }
}
