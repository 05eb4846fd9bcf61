/*
 * Each test builds a colony in a chosen phase, puts it in a state that strains the layout, opens
 * entries through the PaneWalk helpers and then measures the widgets. The order matters: the
 * settlement or screen is changed first, UpdateController carries the change into the pane, and a
 * layout pass through Gui.Layout or Host.Step precedes any reading of ScreenRect or IsCutOff.
 * Checks of alignment compare edges or widths within half a unit, while checks of fit ask the
 * labels themselves or leave the whole pane to AssertTidy.
 */
using Tarq.Client.Testing;

namespace Tarq.Client.Tests;

/// <summary>How the lines of a list stand beside one another.</summary>
public sealed class LineLayoutTests
{
    [Fact]
    public void The_bars_of_a_list_are_as_long_as_one_another_whatever_their_figures_say()
    {
        using var game = TestGame.InPhase(SettlementPhase.Industry);
        var s = game.Settlement;
        // The two analyses of one material start with 1 and 12 so that their bars say different
        // things; the stock of 20 covers both.
        s.MaterialStacks.AddMaterial(MaterialType.Spl_Unusual, 20);
        AnalyzeAction.StartAction(MaterialType.Spl_Unusual, 1, s);
        AnalyzeAction.StartAction(MaterialType.Spl_Unusual, 12, s);
        game.Pane().UpdateController();
        game.Open("Analyses");
        Gui.Layout();

        // Open clicks an entry only if it is not selected, so this second call just returns the
        // entry opened above. The filter keeps analyses in any other phase out of the comparison.
        var bars = PaneWalk.Children(game.Open("Analyses")).OfType<AnalysisHC>()
            .Where(entry => entry.Analysis!.Phase == AnalysisPhase.Running)
            .Select(entry => entry._ProgressBar!).ToList();
        Assert.True(bars.Count >= 2, "Fewer than two analyses run.");
        var figures = bars.Select(bar => bar._ValueMLL!.Label.ShownText).Distinct().ToList();
        // Bars with the same text would come out equally long anyway, so the width check below
        // only means something once two figures differ.
        Assert.True(figures.Count >= 2, $"The bars all say {figures[0]}.");
        // The width comes from the parent of each _Bar, and every one is compared with the first.
        var tracks = bars.Select(bar => ((Widget)bar._Bar!.Parent!).ScreenRect.Width).ToList();
        Assert.All(tracks, track => Assert.Equal(tracks[0], track, 0.5f));
    }

    [Fact]
    public void A_long_figure_beside_a_bar_wraps_before_the_name_of_the_entry_tears()
    {
        using var game = TestGame.InPhase(SettlementPhase.Landing);
        // A large scale on a screen of this size leaves little room for a line, which is what
        // pushes a long figure against the name.
        game.Host.ScreenSize = new System.Numerics.Vector2(1600, 900);
        game.Client.SetUiScale(1.75f);
        var techs = game.Settlement.Techs;
        foreach (var name in new[] { "Greenhouse", "WindTurbine", "SolarArray" })
            ResearchAction.Start(techs.GetTech(name) ?? throw new InvalidOperationException($"No tech {name}."));
        // The pane has to learn of the three started techs before the frames lay it out.
        game.Pane().UpdateController();
        game.Host.Step(2);

        var available =
            PaneWalk.Children(game.Open("Research")).OfType<TechStateHC>().First(group => !group.IsResearchedGroup);
        // A group that is selected already gets no click, the same rule that PaneWalk.Open
        // follows.
        if (!available.IsSelected)
            game.Click(available);
        game.Host.Step(2);

        var running = PaneWalk.Children(available).OfType<TechHC>()
            .Where(entry => entry._ProgressBar is { IsActive: true }).ToList();
        // All three techs must show an active bar, or AssertTidy would pass on a pane without the
        // lines this test is about.
        Assert.Equal(3, running.Count);
        game.Host.AssertTidy(game.Pane());
    }

    [Fact]
    public void The_amounts_of_a_store_stand_in_one_column_whether_they_move_or_not()
    {
        using var game = TestGame.InPhase(SettlementPhase.Expansion);
        var s = game.Settlement;
        // Both picks are of the cargo type, so they lie in the same store and opening the first
        // shows the second as well.
        var cargo = s.MaterialStacks.Where(stack => TypeLib.GetStorageType(stack.Type) == StorageType.Cargo
            && stack.Amount > 10)
            .Select(stack => stack.Type).Take(2).ToList();
        Assert.True(cargo.Count == 2, "The colony holds fewer than two cargoes.");
        // Earlier changes of both cargoes are removed, so the one added next decides alone: the
        // first loses a tenth of its amount, for example 10 of 100, and the second has no change
        // at all.
        s.LastChanges.RemoveAll(change => cargo.Contains(change.MaterialType));
        s.LastChanges.Add(new Change(cargo[0], -s.MaterialStacks.GetTotalMaterialAmount(cargo[0]) / 10,
            ChangeOriginType.Settlers, 1, null));
        game.Pane().UpdateController();

        game.OpenStack(cargo[0]);
        Gui.Layout();
        // Single fails if a cargo has no entry or several, so each bar belongs to exactly one
        // stack.
        var bars = cargo.Select(type => PaneWalk.Children(game.Open("Stores")).OfType<MaterialCategoryHC>()
            .SelectMany(PaneWalk.Children)
            .OfType<MaterialStackHC>().Single(entry => entry.Stack!.Type == type)._StorageBar!).ToList();

        // One line with an arrow and one without are the premise; only then do equal right edges
        // show that the arrow takes no room from the amount.
        Assert.NotNull(bars[0]._TendencyIcon!.Sprite);
        Assert.Null(bars[1]._TendencyIcon!.Sprite);
        Assert.Equal(bars[0].ValueText!.ScreenRect.Right, bars[1].ValueText!.ScreenRect.Right, 0.5f);
    }

    [Fact]
    public void The_amounts_of_the_stores_show_whole_at_the_largest_size_of_the_interface()
    {
        using var game = TestGame.InPhase(SettlementPhase.Final);
        game.Host.ScreenSize = new System.Numerics.Vector2(1600, 900);
        game.Client.SetUiScale(1.75f);
        game.Client.SetGuiMode(GuiMode.Details2Columns);
        game.Pane().UpdateController();
        game.Host.Step(2);

        var amounts = PaneWalk.Children(game.Open("Stores")).OfType<MaterialCategoryHC>()
            .Select(store => store._StorageBar!.ValueText!).ToList();
        // The amounts are collected first and laid out afterwards, since IsCutOff depends on the
        // latest layout.
        Gui.Layout();
        Assert.NotEmpty(amounts);
        Assert.All(amounts, amount => Assert.False(amount.IsCutOff, $"The amount {amount.ShownText} is cut off."));

        // A stack's line holds its buttons as well: there the amount wraps between its words before the name tears.
        var stack = game.OpenStack(MaterialType.Mod_Transparent);
        // Opening the stack changes what the pane shows, so it is laid out again before the labels
        // are asked.
        Gui.Layout();
        Assert.False(stack.LabelMLLText!.Label.IsCutOff, $"The name {stack.LabelMLLText.Label.ShownText} is cut off.");
        Assert.False(stack._StorageBar!.ValueText!.IsCutOff,
            $"The amount {stack._StorageBar.ValueText.ShownText} is cut off.");
    }

    [Theory]
    [InlineData("Inter")]
    [InlineData("DejaVu Sans")]
    public void The_names_of_soil_samples_beside_their_buttons_show_whole_at_the_largest_size_of_the_interface(
        string pFamily)
    {
        // The family is static and outlives the game, so it is kept here and put back in the
        // finally block even when an assertion fails. The game is declared inside the try and is
        // therefore disposed before the family returns.
        var family = Fonts.Family;
        try
        {
            // If the font is not installed, the match gives null or another family's name, and the
            // test fails here instead of measuring the wrong font.
            Assert.Equal(pFamily, SkiaSharp.SKFontManager.Default.MatchFamily(pFamily)?.FamilyName);
            // The family is set before the game exists, so the whole interface is built with it.
            Fonts.Family = pFamily;
            using var game = TestGame.InPhase(SettlementPhase.Industry);
            game.Host.ScreenSize = new System.Numerics.Vector2(1600, 900);
            game.Client.SetUiScale(1.75f);
            game.Client.SetGuiMode(GuiMode.Details2Columns);
            MaterialType[] samples =
                [MaterialType.Spl_Unusual, MaterialType.Spl_Fascinating, MaterialType.Spl_Sensational];
            foreach (var sample in samples)
                game.Settlement.MaterialStacks.AddMaterial(sample, 169);
            game.Pane().UpdateController();
            game.Host.Step(2);

            foreach (var sample in samples)
            {
                var stack = game.OpenStack(sample);
                Gui.Layout();
                // The return button takes width from the name, so a line without it would make the
                // checks below too easy.
                Assert.True(stack._ReturnButton!.IsActive, $"{sample} shows no return button.");
                var name = stack.LabelMLLText!.Label;
                Assert.False(name.IsCutOff, $"The name {name.ShownText} is cut off.");
                Assert.False(stack._StorageBar!.ValueText!.IsCutOff,
                    $"The amount {stack._StorageBar.ValueText.ShownText} is cut off.");
            }

            game.Host.AssertTidy(game.Pane());
        }
        finally
        {
            Fonts.Family = family;
        }
    }

    [Fact]
    public void The_stores_give_their_amounts_in_whole_units()
    {
        using var game = TestGame.InPhase(SettlementPhase.Final);
        // The fraction gives the water stock a part that must not reach the text.
        game.Settlement.MaterialStacks.AddMaterial(MaterialType.Ess_Water, 0.45f);
        game.Pane().UpdateController();

        var stores = PaneWalk.Children(game.Open("Stores")).OfType<MaterialCategoryHC>().ToList();
        Assert.NotEmpty(stores);
        var amounts = stores.Select(store => store._StorageBar!.ValueText!.ShownText).ToList();
        // The pattern takes digits with commas, one space and a unit: "1,234 kg" passes, while
        // "1,234.5 kg" and "-3 kg" fail.
        Assert.All(amounts, amount => Assert.Matches(@"^[0-9][0-9,]* (kg|kWh)$", amount));
    }
}
