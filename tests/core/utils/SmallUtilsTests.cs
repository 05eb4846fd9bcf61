/*
 * Checks small helpers for caching, versions, names, addresses and chances, mostly by direct
 * calls; the chances are read from the messages that a TestHost records.
 */
namespace Lib.Tests;

public class SmallUtilsTests
{
    [Fact]
    public void A_sized_dictionary_drops_its_oldest_key()
    {
        var cache = new SizedDictionary<string, int>(2) { { "a", 1 }, { "b", 2 }, { "c", 3 } };
        Assert.Equal(["b", "c"], cache.Keys.Order());

        // A removed key no longer counts towards the two, so adding "d" drops nothing.
        cache.Remove("b");
        cache.Add("d", 4);
        Assert.Equal(["c", "d"], cache.Keys.Order());

        cache.Clear();
        cache.Add("c", 5);
        Assert.Equal(["c"], cache.Keys);
    }

    [Fact]
    public void Versions_compare_part_by_part_as_numbers()
    {
        var major = VersionUtils.GetVersionParts(App.Version, out var minor, out var release, out var build);
        Assert.Equal(App.Version, $"{major}.{minor}.{release}.{build}");
        Assert.Equal(build, VersionUtils.GetBuild());
        Assert.False(VersionUtils.IsNewerOrEqual(string.Join('.', VersionUtils.GetVersionParts())));
        Assert.True(VersionUtils.IsNewerOrEqual($"{VersionUtils.GetVersionShort()}.10"));
        // A first part that is no number gives false, however high the others are; fewer than four
        // parts throw.
        Assert.False(VersionUtils.IsNewerOrEqual("x.99.99.99"));
        Assert.Throws<IndexOutOfRangeException>(() => VersionUtils.IsNewerOrEqual("9.9.9"));
    }

    /// <summary>
    /// "Pea C0 ck" is caught across its spaces with 0 read as a letter, while "h0d3n" would need
    /// two digits replaced and passes.
    /// </summary>
    [Theory]
    [InlineData("Titan", true)]
    [InlineData("Pea C0 ck", true)]
    [InlineData("h0d3n", false)]
    [InlineData("New Hope", false)]
    public void Rude_words_are_found_with_one_kind_of_look_alike(string pName, bool pIsRude) =>
        Assert.Equal(pIsRude, NameUtils.IsRude(pName));

    [Theory]
    [InlineData("localhost", "::ffff:127.0.0.1", true)]
    [InlineData("::ffff:1", "1", false)]
    public void Addresses_compare_in_their_plain_form(string pOne, string pOther, bool pIsSame) =>
        Assert.Equal(pIsSame, NetworkUtils.IsSameAddress(pOne, pOther));

    [Fact]
    public void Binomial_chances_add_up_hit_by_hit()
    {
        using var host = new TestHost();

        ProbabilityUtils.GetEventCount(0.5f, 3);

        // The sums are 1/8, 1/8 + 3/8 and 1/8 + 3/8 + 3/8; the full 100% gets no message.
        Assert.Equal(
            ["12.5000000%", "50.0000000%", "87.5000000%"],
            host.Messages.Select(message => message.Text.Split("= ")[1]));
        Assert.Equal([1, 4, 6, 4, 1], ProbabilityUtils.GetBinomialCoefficients(4));
    }
}
