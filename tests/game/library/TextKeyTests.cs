/*
 * Pins the text keys that ViewLib builds for game concepts such as actions, buildings, materials
 * and settlers. Two tests work through tables: one compares the returned keys, the other the
 * messages of the exceptions thrown for unsupported kinds. Another turns on
 * Settings.DurationsInRealtime and expects different keys for rates. The last one goes from keys
 * to texts: it takes the keys KeyVocabulary gives and asks MLL whether it has them. The key form
 * depends on that shared setting, so tests that rely on real-time keys set it before they ask.
 */
using static Tarq.Client.MLLKeyType;

namespace Tarq.Client.Tests;

public sealed class TextKeyTests : LibraryTest
{
    /// <summary>
    /// The table covers cases where the key can't be guessed from the enum name. The name of
    /// CourseTeachingScientists is "Action.Teaching.Scientist.Name", while its description keeps
    /// the full enum name; the Greenhouse takes its name from "Tech" but its description from
    /// "Building". Keys starting with "CMLL|" carry a template key and then its arguments, split by
    /// "|". AgeGroup(0, 4) as a label picks the Newborn template and AgeGroup(1, 4) the singular
    /// one, both with the first number; AgeGroup(7, 4) as a value carries the second number, 4. The
    /// Change keys for food expect DurationsInRealtime to be off.
    /// </summary>
    [Fact]
    public void Each_concept_has_the_key_of_its_kind()
    {
        (string Key, string Expected)[] cases =
        [
            (ViewLib.GetMLLKey(ActionType.CourseTeachingScientists, Name), "Action.Teaching.Scientist.Name"),
            (ViewLib.GetMLLKey(ActionType.CourseTeachingScientists, Description),
                "Action.CourseTeachingScientists.Desc"),
            (ViewLib.GetMLLKey(ActionType.AnalyzeFascinating, MLLKeyType.Label), "Tech.AnalyzeFascinating.Name"),
            (ViewLib.GetMLLKey(ActionType.AnalyzeFascinating, Description), "Action.AnalyzeFascinating.Desc"),
            (ViewLib.GetMLLKey(ActionType.Analyze, MLLKeyType.Label), "Action.Analyze.Name"),
            (ViewLib.GetMLLKey(ActionType.Explore25d, GameLogLabel), "CmplExpl"),
            (ViewLib.GetMLLKey(ActionType.CourseTeachingManagers, GameLogLabel), "CmplCss"),
            (ViewLib.GetMLLKey(ActionType.InfluenceLogistics, GameLogLabel), "CmplInfl"),
            (ViewLib.GetBuildingMLLKey("Lander", Name), "Building.Lander.Name"),
            (ViewLib.GetBuildingMLLKey("Greenhouse", Name), "Tech.Greenhouse.Name"),
            (ViewLib.GetBuildingMLLKey("Greenhouse", Description), "Building.Greenhouse.Desc"),
            (ViewLib.GetEnhancementMLLKey("GrowLights", Description), "Building.Greenhouse.GrowLights.Desc"),
            (ViewLib.GetTechMLLKey("X", new IdDef(IdCategory.Action, "Explore5d"), Name), "Action.Explore5d.Name"),
            (ViewLib.GetTechMLLKey("X", new IdDef(IdCategory.Action, "Explore5d"), Description), "Tech.X.Desc"),
            (ViewLib.GetMLLKey(MaterialType.Ess_Food, ChangeValue), "Unit.Food.Change.Template"),
            (ViewLib.GetMLLKey(MaterialType.Ess_Food, ChangeValueMinimal), "Unit.Food.Change.Minimal.Template"),
            (ViewLib.GetMLLKey(MaterialType.Ess_Food, ShortageValue), "Unit.Food.Shortage.Template"),
            (ViewLib.GetMLLKey(PopulationPropertyType.BirthRate, MLLKeyType.Label),
                "PopulationProperty.BirthRate.Label"),
            (ViewLib.GetMLLKey(PopulationPropertyType.TotalPopulation, StorageValue),
                "PopulationProperty.TotalPopulation.Value"),
            (ViewLib.GetMLLKey(PopulationPropertyType.Health, ChangeValue), "PopulationProperty.ChangeValue.Actual"),
            (ViewLib.GetMLLKey(SettlementBonusType.Material, Description), "SettlementBonus.Material.Desc"),
            (ViewLib.GetMLLKey(SettlementBonusType.AdultStartingAge, MLLKeyType.Value),
                "SettlementBonus.SettlerValue.Template"),
            (ViewLib.GetCourseMLLKey(SettlerType.Colonist, Fragment), "SettlerType.Colonist.NextLandingDay.Fragment"),
            (ViewLib.GetCourseMLLKey(SettlerType.Scientist, Description), "Tech.CourseScientist.Desc"),
            (ViewLib.GetMLLKey(ChangeOriginType.Spoilage, "Ess_Food", null, Name), "ChangeOrigin.Spoilage"),
            (ViewLib.GetMLLKey(ChangeOriginType.Spoilage, "Ess_Power", null, Name), "ChangeOrigin.Spoilage.Power"),
            (ViewLib.GetMLLKey(ChangeOriginType.Unhappiness, null, null, MLLKeyType.Value),
                "ChangeOrigin.Unhappiness.Template"),
            (ViewLib.GetMLLKey(ChangeOriginType.Organization, "Autarky", null, Name), "Organization.Autarky.Name"),
            (ViewLib.GetMLLKey(ChangeOriginType.Organization, "Concord", null, Name),
                "CMLL|Organization.Bonus.Template|Organization.Concord.Name"),
            (ViewLib.GetMLLKey(new AgeGroup(0, 4), MLLKeyType.Label), "CMLL|Settler.AgeGroups.Newborn.Template|0"),
            (ViewLib.GetMLLKey(new AgeGroup(1, 4), MLLKeyType.Label),
                "CMLL|Settler.AgeGroups.Singular.Label.Template|1"),
            (ViewLib.GetMLLKey(new AgeGroup(7, 4), MLLKeyType.Value), "CMLL|Settler.AgeGroups.Value.Template|4"),
            (ViewLib.GetMLLKey(new IdDef(IdCategory.Analysis, "3"), Description), "CMLL|Analysis.Name.Template|3"),
            (ViewLib.GetMLLKey(ContractType.TQOGoldMembership, Name), "TQO.PremiumTime.Name"),
            (ViewLib.GetMLLKey(ContractType.SponsorsContract, Name), "Action.InfluenceSponsors.Name"),
            (ViewLib.GetMLLKey(BuildingState.AbortedDismantling, CompletenessLabel),
                "Buildings.Completeness.AbortedConstruction"),
            (ViewLib.GetMLLKey(TechState.Aborted, MLLKeyType.Label), "Techs.State.Aborted.Label"),
            (ViewLib.GetMLLKey(TechState.Aborted, MLLKeyType.Value), "Techs.State.Aborted.Name"),
            (ViewLib.GetMLLKey(AnalysisPhase.Aborted, Description),
                "CMLL|AnalysisPhase.Template|AnalysisPhase.Aborted.Name"),
            (ViewLib.GetMLLKey(DistrictMix.Categories, Name), "Dialog.Grid.DistrictMix.Categories.Name"),
            (ViewLib.GetMLLKey(ViewOnStart.Dashboard), "Dialog.Settings.Gui.ViewOnStart.Dashboard"),
            (ViewLib.GetMaterialSettlementBonusFromEnhancementMLLKey(MaterialType.Ess_Food, "GrowLights", "FarmDome",
                Description), "CMLL|SettlementBonus.Material.OnlyEnhancementAndSuccessor.Desc|Material.Ess_Food.Name|"
                + "Tech.GrowLights.Name|Tech.FarmDome.Name"),
            (ViewLib.GetStorageSettlementBonusMLLKey(StorageType.Cargo, "Storehouse", MLLKeyType.Label),
                "Tech.Storehouse.Name"),
        ];

        // Filtering for mismatches and comparing with an empty list lets one failure show several
        // wrong pairs, each with its actual and expected key. The keys were already built while
        // the array was filled, so an exception from ViewLib ends the test before this comparison.
        Assert.Equal([], cases.Where(each => each.Key != each.Expected));
    }

    /// <summary>
    /// The place of "RT" in the key varies by kind, so the full strings are checked; a rule that
    /// just appended a suffix would fail here.
    /// </summary>
    [Fact]
    public void Rate_keys_take_their_real_time_form_while_durations_show_in_real_time()
    {
        // Has to come before the calls below, since the same arguments give the plain keys while
        // the setting is off: food then yields "Unit.Food.Change.Template".
        Settings.DurationsInRealtime = true;

        Assert.Equal("Unit.Food.Change.RT.Template", ViewLib.GetMLLKey(MaterialType.Ess_Food, ChangeValue));
        // Here "RT" is joined to "Minimal" without a dot, unlike "Change.RT" in the assertion
        // before.
        Assert.Equal("Unit.Food.Change.MinimalRT.Template",
            ViewLib.GetMLLKey(MaterialType.Ess_Food, ChangeValueMinimal));
        // Asks by StorageType instead of MaterialType; both overloads have to follow the setting.
        Assert.Equal("Unit.Power.Shortage.RT.Template", ViewLib.GetMLLKey(StorageType.Power, ShortageValue));
        // The general change key of a population property doesn't contain the property's name, and
        // "RT" comes last.
        Assert.Equal("PopulationProperty.ChangeValue.General.RT",
            ViewLib.GetMLLKey(PopulationPropertyType.Happiness, ChangeValueGeneral));
        // A stored amount is no rate, so its key must stay the same with the setting on.
        Assert.Equal("Unit.Food.Template", ViewLib.GetMLLKey(StorageType.Food, StorageValue));
    }

    /// <summary>
    /// The calls are wrapped in lambdas so that they run inside Assert.Throws and not while the
    /// table is built. The offending value has to appear in the message, and what is named depends
    /// on the case: the key type for Ess_Water with Value, but the settler type for a Colonist
    /// course name.
    /// </summary>
    [Fact]
    public void A_kind_that_a_concept_does_not_offer_fails_with_its_name()
    {
        (System.Action Asking, string Message)[] cases =
        [
            (() => ViewLib.GetMLLKey(MaterialType.Ess_Water, MLLKeyType.Value), "MLLKeyType 'Value' not supported!"),
            (() => ViewLib.GetMLLKey(SettlementBonusType.Material, MLLKeyType.Label),
                "MLLKeyType 'Label' not supported!"),
            (() => ViewLib.GetCourseMLLKey(SettlerType.Colonist, Name), "Settler type 'Colonist' not supported!"),
            (() => ViewLib.GetMLLKey(ActionType.InfluenceSponsors, GameLogLabel),
                "ActionType 'InfluenceSponsors' not supported!"),
            (() => ViewLib.GetMLLKey(ContractType.Undefined, Name), "Contract type 'Undefined' not supported!"),
            (() => ViewLib.GetMLLKey(BuildingState.On, CompletenessLabel), "Buildings.State 'On' not supported!"),
            (() => ViewLib.GetMLLKey(new IdDef(IdCategory.Shipment, "1"), Name),
                "IdCategory 'Shipment' not supported!"),
            (() => ViewLib.GetMLLKey(ChangeOriginType.Shortage, null, null, Description),
                "MLLKeyType 'Description' not supported!"),
        ];

        // Assert.Throws accepts exactly ArgumentOutOfRangeException, not a derived type. Comparing
        // the whole message also means no parameter name may be given to the exception, because
        // .NET would then append it to the text. The loop stops at the first case that differs.
        foreach (var (asking, message) in cases)
            Assert.Equal(message, Assert.Throws<ArgumentOutOfRangeException>(asking).Message);
    }

    /// <summary>
    /// Runs once per setting because the rate keys differ: a text missing only for an "RT" key
    /// would go unnoticed with false alone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_key_of_the_shipped_game_has_an_English_text(bool pInRealTime)
    {
        // Set before KeyVocabulary is read, so the keys are collected under the mode being tested.
        Settings.DurationsInRealtime = pInRealTime;

        // Parts breaks each vocabulary entry into the keys to look up, and Distinct keeps a shared
        // one from being reported twice. ToList runs the query once, for both the count and the
        // message below.
        var missing =
            KeyVocabulary.All.SelectMany(KeyVocabulary.Parts).Distinct().Where(key => !MLL.HasKey(key)).ToList();

        // The missing keys are joined into the failure message, so a failed run names the texts to
        // add.
        Assert.True(missing.Count == 0, string.Join(", ", missing));
    }
}
