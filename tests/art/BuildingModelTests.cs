/*
 * Checks the building models that BuildingModels finds by name: their size on the plot, their
 * coarser meshes, unknown names and what two copies share. Plots feeds the two theories with names
 * and plot sizes, partly read from BuildingDefs.xml, so a building added there is tested without a
 * change here. The tests go from Find to Create, which yields a tree of parts to measure.
 */
using System.Xml.Linq;

namespace Tarq.Art.Tests;

public class BuildingModelTests
{
    public static TheoryData<string, int, int> Plots()
    {
        var plots = new TheoryData<string, int, int> { { "g_7x9", 7, 9 }, { "g_missing", 4, 4 } };
        var definitions =
            XDocument.Load(Path.Combine(AppContext.BaseDirectory, "content", "GameDef", "BuildingDefs.xml"));
        // An Id of 43 with a TN of WindTurbine gives the name t_43_WindTurbine. A definition that
        // lacks one of the four attributes throws here, before any theory gets its rows.
        foreach (var def in definitions.Descendants("BuildingDef"))
            plots.Add($"t_{def.Attribute("Id")!.Value}_{def.Attribute("TN")!.Value}", (int)def.Attribute("Width")!,
                (int)def.Attribute("Length")!);
        return plots;
    }

    [Theory]
    [MemberData(nameof(Plots))]
    public void A_building_stays_on_its_plot_and_shows_whether_it_works(string pName, int pWidth, int pLength)
    {
        var parts = BuildingModels.Find(pName)!.Create().Children.OfType<Model>().ToList();

        var points = parts.SelectMany(part => part.Mesh!.Positions.Select(point => part.World.Point(point))).ToList();
        // Plots are centred on the origin, so a width of 7 allows 3.5 to either side plus a
        // tolerance of 0.01. The lower bound of 1 fails a model that has shrunk to almost nothing.
        Assert.InRange(points.Max(point => Math.Abs(point.X)), 1, pWidth / 2.0 + 0.01);
        Assert.InRange(points.Max(point => Math.Abs(point.Z)), 1, pLength / 2.0 + 0.01);
        Assert.Contains(parts, part => part.Material.Name.StartsWith("GBE", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Plots))]
    public void From_further_off_a_building_is_drawn_with_fewer_triangles(string pName, int pWidth, int pLength)
    {
        _ = (pWidth, pLength);
        var body =
            BuildingModels.Find(pName)!.Create().Children.OfType<Model>().Single(part => part.Name == "Body").Mesh!;
        int[] triangles = [body.Indices.Length, body.Coarse!.Indices.Length, body.Coarse.Coarse!.Indices.Length];

        // The first coarser mesh may keep as many triangles as the full one, but the second must
        // have fewer than the first.
        Assert.True(triangles[0] >= triangles[1] && triangles[1] > triangles[2], string.Join(", ", triangles));
    }

    [Theory]
    [InlineData("t_999_Unheard")]
    [InlineData("g_0x12")]
    public void An_unknown_name_has_no_model(string pName) => Assert.Null(BuildingModels.Find(pName));

    [Fact]
    public void Copies_share_their_meshes_but_turn_and_shine_on_their_own()
    {
        var template = BuildingModels.Find("t_43_WindTurbine")!;
        var (working, resting) = (template.Create(), template.Create());

        // Both copies get the same 0.1, so a difference between them comes from the state alone.
        template.Operation!.States["OpsOn"](working, 0.1);
        template.Operation.States["OpsOff"](resting, 0.1);

        var pairs = working.Children.Cast<Model>().Zip(resting.Children.Cast<Model>()).ToList();
        Assert.All(pairs, pair => Assert.Same(pair.First.Mesh, pair.Second.Mesh));
        Assert.All(pairs, pair => Assert.NotSame(pair.First.Material, pair.Second.Material));
        Assert.Equal("Rotor", Assert.Single(pairs, pair => pair.First.Rotation != pair.Second.Rotation).First.Name);
    }
}
