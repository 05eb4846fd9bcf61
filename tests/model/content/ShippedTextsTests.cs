/*
 * Builds the text keys that hints and shipped definitions call for and checks that the loaded
 * English texts have them; LoadEnglish must run before the lookup.
 */
namespace Tarq.Shared.Tests;

public sealed class ShippedTextsTests : ShippedContentTest
{
    [Fact]
    public void Every_definition_and_hint_has_its_English_texts()
    {
        LoadEnglish();
        // Hint keys hold number and name, so renumbering or renaming a hint calls for new texts.
        // The default hint needs none.
        var hints = Enum.GetValues<Hints.Hint>()
            .Where(hint => hint != default)
            .Select(hint => $"Hint.{(int)hint}.{hint}");
        string[] described =
        [
            .. GameDefs.TechDefs.Select(def => $"Tech.{def.TechName}"),
            .. GameDefs.OrganizationDefs.OrgDefs.Select(def => $"Organization.{def.TechName}"),
            .. GameDefs.AnalysisDefs.Defs.Select(def => $"Analysis.Bonus.{def.TechName}"),
            .. GameDefs.PhaseGoalsDefs.Select(def => $"Phase.{def.Phase}"),
        ];
        string[] keys =
        [
            .. described.Concat(hints).Select(key => $"{key}.Name"),
            .. described.Select(key => $"{key}.Desc"),
            .. hints.Select(key => $"{key}.Text"),
            .. BuildingDefs.Select(def => $"Building.{def.TechName}.Desc"),
            .. EnhancementDefs.Select(def => $"Building.{def.BuildingTechName}.{def.TechName}.Desc"),
            .. GameDefs.EventDefs.Select(def => $"GameLog.{def.LogId}"),
        ];

        // Comparing with an empty list makes a failure show the missing keys.
        Assert.Equal([], Array.FindAll(keys, key => !MLL.HasKey(key)));
    }
}
